using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Discovery.ForYou;

/// <summary>The pool: the head of the "For You" category, from the cache, or fetched at most once in a run.</summary>
public sealed class FyMergeDataProvider
{
    /// <summary>How many pictures the pool asks for.</summary>
    public const int PoolSize = 200;

    private const string CacheKey = "cache_for_you_list";
    private const string QuantityKey = "for_you_daily_update_quantity";
    private const int Attempts = 3;

    private int _categoryId;
    private bool _hasTriggeredRetry;
    private Task? _cacheLoad;

    public IReadOnlyList<LevelData>? ForYouData { get; private set; }

    public bool HasDataReady => ForYouData is { Count: > 0 };

    /// <summary>The day quantities of older versions, from which their history is rebuilt.</summary>
    public IReadOnlyList<int> DayNumbers { get; private set; } = [];

    public string GetDailyUpdateQuantity() => CacheMgr.Instance.GetString(QuantityKey);

    public void SetForYouCategoryId(string title, int id)
    {
        if (FyMergeMgr.IsForYou(title))
            _categoryId = id;
    }

    public Task Init()
    {
        UtilLog.LogWarning("FyMergeDataProvider init");
        LoadDayNumbers();
        return LoadCacheData();
    }

    public void TryFetchData()
    {
        if (_hasTriggeredRetry || HasDataReady || _categoryId <= 0)
            return;

        _hasTriggeredRetry = true;
        FetchDataAsync().Forget();
    }

    private void LoadDayNumbers()
    {
        if (GetDailyUpdateQuantity() == ""
            && UtilEngine.GetConfigValueByRemoteHome(FyMergeModule.RemotePlanKey, "") is { Length: > 0 } remote)
        {
            CacheMgr.Instance.SetString(QuantityKey, remote);
        }

        DayNumbers = FyMergeModule.ParseCounts(GetDailyUpdateQuantity());
    }

    private Task LoadCacheData() => _cacheLoad ??= ReadCache();

    private async Task ReadCache() => await DeserializeData(await CacheSystem.Instance.GetAPICache(CacheKey));

    /// <summary>Takes the pool from a reply, no longer than it asks for, and answers what was kept; none when it is unreadable.</summary>
    private async Task<byte[]?> DeserializeData(byte[]? bytes)
    {
        if (bytes is null || await PictureRecords.Decode(bytes, PoolSize) is not { } records)
            return null;

        ForYouData = [.. records.Records.Select(record => record.ToLevelData(useOfflineCache: true))];
        return records.Kept;
    }

    private async Task FetchDataAsync()
    {
        try
        {
            await FetchLatestData();
            await FyMergeMgr.Instance.TryRefreshCategoryAfterMergeDataReady();
        }
        catch (Exception error)
        {
            UtilLog.LogError($"ForYou merge data fetch failed: {error.Message}");
        }
    }

    private async Task FetchLatestData()
    {
        // The launch asks for the pool before Init has run, and must not wait for the network when the cache has it.
        await LoadCacheData();
        if (ForYouData is not null)
            return;

        var request = GetRequestConfig.ForApi(ApiModel.Instance.GetApiLevelListUrl(_categoryId, PoolSize, offset: 0), Attempts);
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } reply)
            UtilLog.LogError("ForYou 数据拉取失败");
        else if (await DeserializeData(reply) is { } kept)
            await CacheSystem.Instance.SetAPICache(CacheKey, kept);
    }
}
