using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Discovery.Collections;
using Vitrail.Game.Discovery.ForYou;

namespace Vitrail.Game.Home.Library;

/// <summary>
/// The pictures of one category. Every page passes through a chain of stages, which may add, reorder and hide pictures, so there
/// are two lists: everything received, and what the grid shows.
/// </summary>
public class LevelDataList : PagedLevelList
{
    public const int PageSize = 48;

    /// <summary>The category whose pictures are claimed through links, and never asked of the server.</summary>
    public const string CommunityBonusUuid = "CommunityBonus";

    private const int LookAhead = 24;

    private readonly List<LevelData> _dataList = [];
    private readonly List<LevelData> _dataListShow = [];
    private readonly List<Action<PipelineData>> _pipelineInsertLevels = [];
    private readonly ApiModel _apiModel = ApiModel.Instance;
    private readonly DebugLogger _logger = new("LevelDataList");
    private int _fetchCount;

    public LevelDataList(int id, string? uuid, string? nameCategory, int fetchCount = PageSize)
        : base(NetworkSystem.Instance, CacheSystem.Instance)
    {
        Id = id;
        Uuid = uuid ?? "";
        NameCategory = nameCategory ?? "";
        _fetchCount = fetchCount;
        RegisterPipelines();
    }

    public int Id { get; }

    public string Uuid { get; }

    public string NameCategory { get; }

    /// <summary>The grid's content height, kept for the page that shows the list.</summary>
    public float ScrollHeight { get; set; }

    /// <summary>New pictures may take their thumbnails from the packaged seed data.</summary>
    public bool UseOfflineCache { get; set; }

    public override DateTime LastFetchTime
    {
        get => ReadTime(LastFetchKey) ?? (LastFetchTime = DateTime.MinValue);
        set => WriteTime(LastFetchKey, value);
    }

    protected override string CacheKey => _apiModel.GetApiLevelListKey(Uuid);

    private static bool ShowsCompleted => ConfigModel.Instance.SettingShowCompletedPic;

    private string LastFetchKey => $"LastFetch{Uuid}";

    private bool IsLocalOnly => Uuid == CommunityBonusUuid;

    /// <summary>The picture shown at a place, or none. Asking near the end starts loading the next page.</summary>
    public virtual LevelData? GetLevelData(int index)
    {
        if (index >= Math.Max(0, _dataListShow.Count - LookAhead))
        {
            ExpandList(OnFetchCompleted).Forget();
        }

        return _dataListShow.ElementAtOrDefault(index);
    }

    /// <summary>Works out anew which pictures are shown, for example after one was completed.</summary>
    public virtual void RefreshListDisplay() => UpdateDisplayPipeline();

    public int GetLevelDataListCount() => _dataListShow.Count;

    public bool Holds(string uuid) => _dataList.Exists(level => level.LevelUuid == uuid);

    public int GetSourceIndex(LevelData level) => _dataList.IndexOf(level);

    public void RegisterInsertLevelPipeline(Action<PipelineData> stage)
    {
        if (!_pipelineInsertLevels.Contains(stage))
        {
            _pipelineInsertLevels.Add(stage);
        }
    }

    /// <summary>Has the grid redraw everything after the lists were changed directly. The arguments make no difference.</summary>
    public void SetInsertData(IReadOnlyList<LevelData>? list = null, int position = 0) => OnFetchCompleted(true);

    public void InsertLocalLevelAtFront(LevelData? level)
    {
        if (level is not null)
        {
            _dataList.Insert(0, level);
            _dataListShow.Insert(0, level);
        }
    }

    public void ClearLevel()
    {
        _dataList.Clear();
        _dataListShow.Clear();
    }

    public override async Task FetchData(Action<bool>? callback, bool replace)
    {
        if (IsLocalOnly)
        {
            End(callback, replace);
            return;
        }

        var showsCompleted = ShowsCompleted;
        var (asked, offset) = (_fetchCount, replace ? 0 : CountRemoteData);
        if (await RequestPage(_apiModel.GetApiLevelListUrl(Id, asked, offset)) is not { } reply)
        {
            End(callback, replace);
            _logger.Log("Get level failed: network error");
            return;
        }

        if (await LoadLevelDataFromJson(reply, asked, replace) is not { } page)
        {
            End(callback, replace);
            _logger.Log("Get level failed: server error");
            return;
        }

        IsEnded |= page.Length < asked;
        if (!showsCompleted)
        {
            // Part of every page is hidden, so ever more is asked for to keep the grid filled.
            _fetchCount += PageSize;
        }

        callback?.Invoke(replace);
        await KeepPage(page.Kept, offset);
    }

    /// <summary>Adds the pictures of a page, no more than it asked for, and answers what was kept; none when it is unreadable.</summary>
    public async Task<ListReply<LibraryLevelStruct>?> LoadLevelDataFromJson(byte[] reply, int asked, bool replace)
    {
        if (await PictureRecords.Decode(reply, asked) is not { } page)
        {
            return null;
        }

        if (replace)
        {
            CountRemoteData = 0;
            _fetchCount = PageSize;
            ClearLevel();
        }

        await AddLevels([.. page.Records.Select(record => record.ToLevelData(UseOfflineCache).WithTextsOf(record))]);
        CountRemoteData += page.Length;
        return page;
    }

    /// <summary>Runs the stages over new pictures, one stage a frame, and appends what comes out.</summary>
    public async Task AddLevels(List<LevelData> levels)
    {
        var data = new PipelineData(levels, NameCategory, GetLevelDataListCount);
        foreach (var stage in _pipelineInsertLevels.ToArray())
        {
            stage(data);
            await Wait.NextFrame();
        }

        _dataList.AddRange(data.List);
        _dataListShow.AddRange(data.ListForDisplay ?? []);
    }

    protected override async Task<int> LoadCachedPage() =>
        !IsLocalOnly && await ReadCachedPage() is { } cached
            ? (await LoadLevelDataFromJson(cached, _fetchCount, replace: false))?.Length ?? Undecodable
            : Undecodable;

    private static void PipelineDisplayFilter(PipelineData data)
    {
        var showsCompleted = ShowsCompleted;
        data.ListForDisplay = data.List.FindAll(level => showsCompleted || level.LevelSave is not { IsCompleted: true });
        FyMergeMgr.Instance.FilterDisplay(data, Clock.Today);
    }

    private void RegisterPipelines()
    {
        RegisterInsertLevelPipeline(FyMergeMgr.Instance.PipelineMergeNew);
        RegisterInsertLevelPipeline(PipelineDisplayFilter);
        RegisterInsertLevelPipeline(CollectionsMgr.Instance.PipelineEntryInsert);
    }

    private void UpdateDisplayPipeline()
    {
        _dataListShow.Clear();
        var data = new PipelineData(_dataList, NameCategory, GetLevelDataListCount);
        PipelineDisplayFilter(data);
        CollectionsMgr.Instance.PipelineEntryInsert(data);
        _dataListShow.AddRange(data.ListForDisplay ?? []);
    }

    private void End(Action<bool>? callback, bool replace)
    {
        IsEnded = true;
        callback?.Invoke(replace);
    }

    /// <summary>What a stage works on.</summary>
    public sealed class PipelineData(List<LevelData> list, string nameCategory, Func<int> getCurrentCountIndex)
    {
        /// <summary>The new pictures. A stage may insert, remove or reorder.</summary>
        public List<LevelData> List { get; set; } = list;

        /// <summary>Those to show; none until the display filter has run.</summary>
        public List<LevelData>? ListForDisplay { get; set; }

        public string NameCategory { get; } = nameCategory;

        /// <summary>Answers how many pictures the list already shows.</summary>
        public Func<int> GetCurrentCountIndex { get; } = getCurrentCountIndex;
    }
}
