/*
 * Checks which cached files and folders CacheCleanerModel picks for deletion, using real
 * one-megabyte files in a temporary folder. The tests create entries oldest first, set their
 * access times around midnight of a fixed day through Use, and hand a config and a gallery to
 * Scan, which fills the whitelist before it scans. The resulting queues are compared by name and
 * order, and a null queue means that the limit was not exceeded.
 */
namespace Vitrail.Game.Tests.Content;

public sealed class CacheScanTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;
    private static readonly TimeZoneInfo FarEast = TimeZoneInfo.CreateCustomTimeZone("UTC+13", TimeSpan.FromHours(13), null, null);
    private static readonly DateTime Today = new(2025, 3, 20);

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory();

    public void Dispose() => _cache.Delete(recursive: true);

    /// <summary>
    /// 32 GB itself counts as the larger size: from 31.9 to 32 the level limit rises from 400 to
    /// 500, while the thumbnail limit stays at 100.
    /// </summary>
    [Theory]
    [InlineData(31.9f, 100, 400)]
    [InlineData(32, 100, 500)]
    [InlineData(128, 150, 700)]
    [InlineData(300, 200, 800)]
    public void LimitsFollowTheSizeOfTheDisk(float gigabytes, int thumbLimit, int levelLimit)
    {
        var config = CacheCleanerModel.ConfigFor(gigabytes);
        Assert.Equal((thumbLimit, levelLimit), (config.ThumbLimit, config.LevelLimit));
    }

    /// <summary>
    /// Eight files of a megabyte just fit a limit of 8. At 7, three files go and 5 MB stay, so
    /// cleaning, once begun, goes on past the limit.
    /// </summary>
    [Theory]
    [InlineData(8, false, null)]
    [InlineData(7, false, "T3 T-2 T1")]
    [InlineData(1, false, "T3 T-2 T1 T4")]
    [InlineData(1, true, "T3 T-2 T1 T4 T5")]
    public void TheOldestFilesGoExceptRepliesGalleryThumbnailsAndTodays(int limit, bool cleanToday, string? expected)
    {
        var painted = new LevelData { LevelUuid = "painted", LevelThumbUrl = "address" };
        string[] oldestFirst = ["A-7", "Thumb.set", CacheSystem.GetThumbFileName("painted", "address"), "T3", "T-2", "T1", "T4", "T5"];
        foreach (var (index, name) in oldestFirst.Index())
        {
            // T4, at index 6, gets 23:30 on the day before and T5 gets 0:30 today. In UTC both
            // fall on 19 March, at 10:30 and 11:30, so "today" has to be judged in the given time
            // zone.
            Use(CreateFile(name), hoursAfterMidnight: index - 6.5);
        }

        Assert.Equal(expected, Names(Scan(new CleanConfig(0, 1, limit, 0, cleanToday), painted).QueueThumbNeedClean));
    }

    [Theory]
    [InlineData(6, null)]
    [InlineData(5, "older newer started")]
    [InlineData(1, "older newer started startedLater finished")]
    public void TheGallerysFoldersGoLast(int limit, string? expected)
    {
        string[] oldestFirst = ["finished", "started", "startedLater", "older", "newer", "today"];
        foreach (var (index, name) in oldestFirst.Index())
        {
            var folder = _cache.CreateSubdirectory(name);
            CreateFile($"{name}/archive");
            // The archive inside keeps the time of the test run, so the expected order can come
            // only from the folder's own access time.
            Use(folder, hoursAfterMidnight: index - 4.5);
        }

        // "newer" is in the gallery but has no saved progress, so it goes with the unknown
        // folders. Started pictures follow, and the finished one goes last although it is the
        // oldest.
        LevelData[] gallery = [Painted("finished", 100), Painted("started", 40), Painted("startedLater", 0), new() { LevelUuid = "newer" }];
        var config = new CleanConfig(0, 1, 0, limit);

        Assert.Equal(expected, Names(Scan(config, gallery).QueueLevelNeedClean));
        // A second scan must give the same queue, so scanning may neither delete folders nor
        // change their order.
        Assert.Equal(expected, Names(Scan(config, gallery).QueueLevelNeedClean));
    }

    private static LevelData Painted(string uuid, int rate) => new() { LevelUuid = uuid, LevelSave = new() { LevelRate = rate } };

    private static string? Names(Queue<CacheEntry>? queue) => queue is null ? null : string.Join(' ', queue.Select(entry => entry.Name));

    private static void Use(FileSystemInfo entry, double hoursAfterMidnight) =>
        entry.LastAccessTimeUtc = TimeZoneInfo.ConvertTimeToUtc(Today.AddHours(hoursAfterMidnight), FarEast);

    private FileInfo CreateFile(string name)
    {
        var file = new FileInfo(Path.Combine(_cache.FullName, name));
        using var stream = file.Create();
        stream.SetLength(Megabyte);
        return file;
    }

    private CacheCleanerModel Scan(CleanConfig config, params LevelData[] gallery)
    {
        var scan = new CacheCleanerModel(config, Today, FarEast);
        scan.CollectWhiteList(gallery);
        scan.Scan(_cache.FullName);
        return scan;
    }
}
