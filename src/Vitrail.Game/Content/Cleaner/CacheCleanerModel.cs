using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Content.Cleaner;

/// <summary>One scan of the cache folder: what is there, what the gallery protects, and what is to go. It is run on a worker.</summary>
internal sealed class CacheCleanerModel(CleanConfig config, DateTime today, TimeZoneInfo zone)
{
    private const float ShareOfLimitToKeep = 0.8f;

    public static IReadOnlyList<CleanConfig> Configs { get; } =
    [
        new(StorageMin: 0, StorageMax: 32, ThumbLimit: 100, LevelLimit: 400),
        new(StorageMin: 32, StorageMax: 64, ThumbLimit: 100, LevelLimit: 500),
        new(StorageMin: 64, StorageMax: 128, ThumbLimit: 150, LevelLimit: 600),
        new(StorageMin: 128, StorageMax: 256, ThumbLimit: 150, LevelLimit: 700),
        new(StorageMin: 256, StorageMax: int.MaxValue, ThumbLimit: 200, LevelLimit: 800),
    ];

    public HashSet<string> HashSetThumbWhite { get; } = [];

    public HashSet<string> HashSetLevelInProgress { get; } = [];

    public HashSet<string> HashSetLevelCompleted { get; } = [];

    public List<CacheEntry> ListThumbCollected { get; } = [];

    public List<CacheEntry> ListLevelCollected { get; } = [];

    /// <summary>None while the files are within their limit.</summary>
    public Queue<CacheEntry>? QueueThumbNeedClean { get; private set; }

    /// <summary>None while the picture folders are within their limit.</summary>
    public Queue<CacheEntry>? QueueLevelNeedClean { get; private set; }

    public float ThumbUsage { get; private set; }

    public float LevelUsage { get; private set; }

    public float LevelTarget => LevelUsage - ShareOfLimitToKeep * config.LevelLimit;

    /// <summary>What could not be measured, for the log.</summary>
    public List<string> Failures { get; } = [];

    private float ThumbTarget => ThumbUsage - ShareOfLimitToKeep * config.ThumbLimit;

    public static CleanConfig ConfigFor(float storageSize) => Configs.FirstOrDefault(tier => tier.CheckConfig(storageSize)) ?? Configs[0];

    /// <summary>Notes what the gallery holds, so that the worker never reads the gallery itself.</summary>
    public void CollectWhiteList(IEnumerable<LevelData> gallery)
    {
        foreach (var level in gallery)
        {
            HashSetThumbWhite.Add(CacheSystem.GetThumbFileName(level.LevelUuid, level.LevelThumbUrl));
            if (level.LevelSave is { } save)
            {
                (save.IsCompleted ? HashSetLevelCompleted : HashSetLevelInProgress).Add(level.LevelUuid);
            }
        }
    }

    public void Scan(string cachePath)
    {
        var root = new DirectoryInfo(cachePath);
        if (!root.Exists)
        {
            return;
        }

        ThumbUsage = GetSizeInRoot(root, ListThumbCollected) / CacheEntry.BytesPerMegabyte;
        LevelUsage = GetSizeInFolder(root) / CacheEntry.BytesPerMegabyte;
        QueueThumbNeedClean = ThumbUsage > config.ThumbLimit ? GenerateThumbCleanQueue() : null;
        QueueLevelNeedClean = LevelUsage > config.LevelLimit ? GenerateLevelCleanQueue() : null;
    }

    /// <summary>Takes entries from the front until their sizes together exceed the target.</summary>
    private static Queue<CacheEntry> TakeUntilFreed(IEnumerable<CacheEntry> candidates, float target)
    {
        var queue = new Queue<CacheEntry>();
        var sum = 0f;
        foreach (var entry in candidates.TakeWhile(_ => sum <= target))
        {
            queue.Enqueue(entry);
            sum += entry.Megabytes;
        }

        return queue;
    }

    private Queue<CacheEntry> GenerateThumbCleanQueue() =>
        TakeUntilFreed(ListThumbCollected.Where(file => MayGo(file) && !IsKept(file.Name)).OrderBy(file => file.LastAccess), ThumbTarget);

    private Queue<CacheEntry> GenerateLevelCleanQueue() =>
        TakeUntilFreed(ListLevelCollected.Where(MayGo).OrderBy(Attachment).ThenBy(folder => folder.LastAccess), LevelTarget);

    private bool MayGo(CacheEntry entry) => config.CleanToday || !IsTodayAccessFile(entry);

    private bool IsTodayAccessFile(CacheEntry entry) => entry.LastAccess.Date == today;

    private bool IsKept(string fileName) =>
        fileName.Contains("Thumb", StringComparison.Ordinal)
        || fileName.Contains(CacheSystem.APICacheKey, StringComparison.Ordinal)
        || HashSetThumbWhite.Contains(fileName);

    /// <summary>Pictures outside the gallery go first, then those in progress, then the completed ones.</summary>
    private int Attachment(CacheEntry folder) =>
        HashSetLevelInProgress.Contains(folder.Name) ? 1 : HashSetLevelCompleted.Contains(folder.Name) ? 2 : 0;

    private long GetSizeInRoot(DirectoryInfo folder, List<CacheEntry>? collected = null)
    {
        var bytes = 0L;
        try
        {
            foreach (var file in folder.EnumerateFiles().Where(file => file.Exists))
            {
                bytes += file.Length;
                collected?.Add(new CacheEntry(file.FullName, file.Length, ToLocal(file.LastAccessTimeUtc)));
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Failures.Add("GetSizeInRoot Failed!");
        }

        return bytes;
    }

    private long GetSizeInFolder(DirectoryInfo root)
    {
        try
        {
            foreach (var folder in root.EnumerateDirectories())
            {
                // Listing a folder can count as using it: read its time first, and put it back for the next scan.
                var lastAccess = folder.LastAccessTimeUtc;
                ListLevelCollected.Add(new CacheEntry(folder.FullName, GetSizeInRoot(folder), ToLocal(lastAccess)));
                RestoreAccessTime(folder, lastAccess);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Failures.Add("GetSizeInFolder Failed!");
        }

        return ListLevelCollected.Sum(folder => folder.Bytes);
    }

    private static void RestoreAccessTime(DirectoryInfo folder, DateTime lastAccess)
    {
        try
        {
            folder.LastAccessTimeUtc = lastAccess;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // The folder merely looks newer than it is.
        }
    }

    private DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
}
