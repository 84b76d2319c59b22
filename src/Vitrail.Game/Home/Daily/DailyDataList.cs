using System.Text;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Home.Daily;

/// <summary>The daily pictures, newest first, as the cells of the daily page's grid: see <see cref="DailyRows"/>.</summary>
public sealed class DailyDataList : PagedLevelList
{
    public const int PageSize = 50;

    private const string LastFetchKey = "LastFetchDaily";
    private const string DailyCategory = "Daily";
    private const float ShareBeforeNextPage = 0.6f;
    private static readonly TimeSpan RefreshAge = TimeSpan.FromHours(1);

    private readonly DailyRows _rows = new();
    private readonly DebugLogger _logger = new("DailyDataList");
    private readonly ApiModel _apiModel;
    private readonly int _fetchCount;

    // A refresh on return does not wait for a page that is on its way, so loads are numbered as they start. Once a refresh has
    // replaced the rows, older refreshes are out of date, and so is every page whose offset was worked out for the old rows.
    private int _loadsStarted;
    private int _appliedRefresh;
    private int _lastOutdatedPage;

    public DailyDataList(ApiModel apiModel, NetworkSystem networkSystem, CacheSystem cacheSystem, int fetchCount = PageSize)
        : base(networkSystem, cacheSystem)
    {
        _apiModel = apiModel;
        _fetchCount = fetchCount;
        Bus.On<ComEventComebackApp>(OnComEventComebackApp);
    }

    public List<LevelData> DataList => _rows.Cells;

    /// <summary>The first read after installation finds the list stale, and starts the clock.</summary>
    public override DateTime LastFetchTime
    {
        get
        {
            if (ReadTime(LastFetchKey) is { } stored)
            {
                return stored;
            }

            LastFetchTime = Clock.Now;
            return DateTime.MinValue;
        }

        set => WriteTime(LastFetchKey, value);
    }

    protected override string CacheKey => _apiModel.GetApiDailyListKey();

    public static bool ShouldFetch(DateTime lastFetch) => Clock.Now - lastFetch > RefreshAge || Clock.Today != lastFetch.Date;

    /// <summary>The cell at a place, or none. Asking well into the list starts loading the next page.</summary>
    public LevelData? GetLevelData(int index)
    {
        if (index >= MathF.Round(DataList.Count * ShareBeforeNextPage))
        {
            ExpandList(OnFetchCompleted).Forget();
        }

        return DataList.ElementAtOrDefault(index);
    }

    public void ForceDailyUpdate() => FetchData(OnFetchCompleted, replace: true).Forget();

    public override async Task FetchData(Action<bool>? callback, bool replace)
    {
        var load = ++_loadsStarted;
        var offset = replace ? 0 : CountRemoteData;
        var url = _apiModel.GetApiDailyListUrl(_fetchCount, offset);
        _logger.Log($"Get daily:{url}");
        if (await RequestPage(url) is not { } reply)
        {
            _logger.Log("Get daily failed: network error");
            return;
        }

        // An unreadable reply is no answer: as after a failed request, the list stays open and is asked for again.
        var page = await PictureRecords.Decode(reply, _fetchCount);
        var count = LoadPage(page, replace, load);
        if (count == Undecodable)
        {
            _logger.Log("Get daily failed: server error");
        }

        if (count == Overtaken || page is null)
        {
            return;
        }

        IsEnded = count < _fetchCount;
        callback?.Invoke(replace);
        await KeepPage(page.Kept, offset);
        _logger.Log($"Get daily success{Encoding.UTF8.GetString(page.Kept)}");
    }

    protected override async Task<int> LoadCachedPage()
    {
        var load = ++_loadsStarted;
        return await ReadCachedPage() is { } cached
            ? LoadPage(await PictureRecords.Decode(cached, _fetchCount), replace: false, load)
            : Undecodable;
    }

    /// <summary>Adds the pictures of a decoded page and answers how many entries it kept, unless a refresh has overtaken it.</summary>
    private int LoadPage(ListReply<LibraryLevelStruct>? records, bool replace, int load)
    {
        if (load <= (replace ? _appliedRefresh : _lastOutdatedPage))
        {
            return Overtaken;
        }

        if (records is null)
        {
            return Undecodable;
        }

        if (replace)
        {
            (_appliedRefresh, _lastOutdatedPage) = (load, _loadsStarted);
            _rows.Clear();
            CountRemoteData = 0;
        }

        var perRow = AppModel.Instance.LevelsPerRow;
        foreach (var record in records.Records)
        {
            var picture = record.ToLevelData().WithTextsOf(record);
            picture.LevelAllCategories = string.IsNullOrEmpty(record.cell_titles) ? DailyCategory : $"{record.cell_titles},{DailyCategory}";
            _rows.Add(picture, record.internet_calendar, perRow);
        }

        CountRemoteData += records.Length;
        Bus.Send(new ComEventDailyDataUpdated());
        return records.Length;
    }

    private void OnComEventComebackApp(ComEventComebackApp comeback)
    {
        if (ShouldFetch(LastFetchTime))
        {
            ForceDailyUpdate();
        }
    }
}
