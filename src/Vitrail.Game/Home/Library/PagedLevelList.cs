using System.Globalization;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Home.Library;

/// <summary>
/// What the category lists and the daily list share: the cached first page shows at once and is refreshed when it is stale, and
/// further pages are fetched one at a time. A callback is told true when the whole list was replaced.
/// </summary>
public abstract class PagedLevelList(NetworkSystem networkSystem, CacheSystem cacheSystem)
{
    protected const int Undecodable = -1;
    protected const int Overtaken = -2;

    private const int Attempts = 10;
    private const string SortableFormat = "s";

    private Action<bool>? _onCompleted;
    private bool _isFetching;

    /// <summary>The grid's vertical offset, kept for the page that shows the list.</summary>
    public float ScrollPosition { get; set; }

    public abstract DateTime LastFetchTime { get; set; }

    /// <summary>No further page will be asked for.</summary>
    protected bool IsEnded { get; set; }

    /// <summary>How many records have been received, usable or not: the offset of the next page.</summary>
    protected int CountRemoteData { get; set; }

    protected abstract string CacheKey { get; }

    public bool GetEnding() => IsEnded;

    public bool NeedFetch() => UtilEngine.IsNeedFetch(LastFetchTime);

    public void SetCompletedCallback(Action<bool>? callback) => _onCompleted = callback;

    public void OnFetchCompleted(bool replaced) => _onCompleted?.Invoke(replaced);

    /// <summary>Loads the next page, unless one is loading or there is no more.</summary>
    public async Task ExpandList(Action<bool>? callback)
    {
        if (_isFetching || IsEnded)
        {
            return;
        }

        _isFetching = true;
        try
        {
            var cachedCount = CountRemoteData == 0 ? await LoadCachedPage() : Undecodable;
            if (cachedCount == Undecodable)
            {
                await FetchData(callback, replace: false);
            }
            else if (cachedCount != Overtaken)
            {
                callback?.Invoke(false);
                if (NeedFetch())
                {
                    await FetchData(callback, replace: true);
                }
            }
        }
        finally
        {
            _isFetching = false;
        }
    }

    /// <summary>Asks the server for the next page, or with <paramref name="replace"/> for a first page to take the place of all.</summary>
    public abstract Task FetchData(Action<bool>? callback, bool replace);

    protected static DateTime? ReadTime(string key) =>
        DateTime.TryParseExact(Device.Store.GetString(key), SortableFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;

    protected static void WriteTime(string key, DateTime time) =>
        Device.Store.SetString(key, time.ToString(SortableFormat, CultureInfo.InvariantCulture));

    /// <summary>Adds the cached first page and answers its length. A missing or garbled one is <see cref="Undecodable"/>.</summary>
    protected abstract Task<int> LoadCachedPage();

    protected Task<byte[]?> ReadCachedPage() => cacheSystem.GetAPICache(CacheKey);

    protected Task<byte[]?> RequestPage(string url) => networkSystem.AsyncGet(GetRequestConfig.ForApi(url, Attempts));

    /// <summary>Notes a reply that has been loaded. Only now, known to be good, does a first page replace the cached one.</summary>
    protected async Task KeepPage(byte[] reply, int offset)
    {
        if (offset == 0)
        {
            await cacheSystem.SetAPICache(CacheKey, reply);
        }

        LastFetchTime = Clock.Now;
    }
}
