using System.Text;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>A paged list whose cached first page shows at once, and is then replaced by the server's.</summary>
public abstract class CollectionPages<TRecord, TItem>(string logName)
    where TRecord : class
    where TItem : class
{
    protected const int PageSize = 48;

    private const int Attempts = 10;
    private const float LoadAheadShare = 0.6f;

    private readonly DebugLogger _logger = new(logName);
    private bool _isFetching;
    private bool _isEnded;
    private int _received;

    public List<TItem> DataList { get; } = [];

    protected abstract string CacheKey { get; }

    /// <summary>The item at a place, or none. Asking far enough down starts loading the next page.</summary>
    public TItem? GetByIndex(int index)
    {
        if (index >= MathF.Round(DataList.Count * LoadAheadShare))
            ExpandList().Forget();
        return DataList.ElementAtOrDefault(index);
    }

    public virtual void ClearList()
    {
        DataList.Clear();
        _received = 0;
    }

    /// <param name="allRefresh">The whole list was replaced.</param>
    protected virtual void OnFetchCompleted(bool allRefresh)
    {
    }

    protected abstract string PageAddress(int offset);

    protected abstract void Append(IEnumerable<TRecord> records);

    private async Task ExpandList()
    {
        if (_isFetching || _isEnded)
            return;

        _isFetching = true;
        try
        {
            var cached = _received == 0 ? await CacheSystem.Instance.GetAPICache(CacheKey) : null;
            if (cached is not null)
            {
                await LoadLevelDataFromJson(cached, allRefresh: false);
                OnFetchCompleted(allRefresh: false);
            }

            await FetchData(allRefresh: cached is not null);
        }
        finally
        {
            _isFetching = false;
        }
    }

    private async Task FetchData(bool allRefresh)
    {
        var offset = allRefresh ? 0 : _received;
        var request = GetRequestConfig.ForApi(PageAddress(offset), Attempts);
        _logger.Log($"Get collection list:{request.Url}");
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } reply)
        {
            _logger.Log("Get collection failed: network error");
            return;
        }

        var count = await LoadLevelDataFromJson(reply, allRefresh);
        _isEnded = count is null or < PageSize;
        OnFetchCompleted(allRefresh);
        _logger.Log(count is null ? "Get collection failed: server error" : $"Get collection success{Encoding.UTF8.GetString(reply)}");
        if (count is not null && offset == 0)
            await CacheSystem.Instance.SetAPICache(CacheKey, reply);
    }

    /// <summary>Answers how many records the reply held; none when it is no list.</summary>
    private async Task<int?> LoadLevelDataFromJson(byte[] reply, bool allRefresh)
    {
        if ((await UtilSerialize.AsyncDeserializeUtf8<TRecord?[]>(reply)).Data is not { } records)
            return null;

        if (allRefresh)
            ClearList();
        Append(records.OfType<TRecord>());
        _received += records.Length;
        return records.Length;
    }
}
