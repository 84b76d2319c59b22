namespace Vitrail.Game.Content.Cleaner;

/// <summary>Keeps the cache folder within limits that suit the size of the disk.</summary>
public sealed class CacheCleanerHelper : Singleton<CacheCleanerHelper>
{
    private readonly CacheCleanerManager _manager = new();

    /// <summary>Scans and cleans in the background, the first time it is called in a process.</summary>
    public void StartScan() => _manager.StartScan();

    public CleanConfig GetConfig() => _manager.Config;

    /// <summary>Megabytes of the files directly in the cache folder, at the last scan.</summary>
    public float GetThumbUsage() => _manager.Model?.ThumbUsage ?? 0;

    /// <summary>Megabytes of the picture folders, at the last scan.</summary>
    public float GetLevelUsage() => _manager.Model?.LevelUsage ?? 0;

    public async Task DebugScan(Action? callback = null)
    {
        await _manager.Scan();
        callback?.Invoke();
    }

    public async Task DebugClean(Action? callback = null)
    {
        await _manager.ScanAndClean();
        await DebugScan(callback);
    }

    public void DebugSetLow() => _manager.Config = _manager.Config with { CleanToday = true, ThumbLimit = 5, LevelLimit = 10 };
}
