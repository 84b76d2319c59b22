/*
 * Builds a CacheCleanerModel for each scan, fills it on a worker, and then empties the two queues
 * it picked, one of files and one of picture folders, side by side. Scan only measures and
 * publishes the result in Model, while ScanAndClean also deletes. StartScan guards ScanAndClean so
 * that it begins once for each instance.
 */
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Home.Gallery;
using static System.FormattableString;

namespace Vitrail.Game.Content.Cleaner;

/// <summary>Scans the cache folder and deletes what the scan picked, both off the main loop.</summary>
internal sealed class CacheCleanerManager
{
    private readonly DebugLogger _log = new("CacheCleaner");
    private bool _runAlready;

    public CleanConfig Config { get; set; } = CacheCleanerModel.ConfigFor(NativeUtil.GetDiskSpace());

    /// <summary>The last scan that finished.</summary>
    public CacheCleanerModel? Model { get; private set; }

    public void StartScan()
    {
        if (!_runAlready)
        {
            // Set before the scan begins and not reset, so a later call does nothing even if this
            // scan fails.
            _runAlready = true;
            ScanAndClean().Forget();
        }
    }

    public async Task ScanAndClean() => await Clean(await Scan());

    public async Task<CacheCleanerModel> Scan()
    {
        var cachePath = ConfigModel.Instance.CachePath;
        // The scan keeps the Config it is given here; a replacement made later counts from the
        // next scan.
        var scan = new CacheCleanerModel(Config, Clock.Today, Clock.Zone);
        scan.CollectWhiteList(GalleryModel.Instance.GetAllRegisteredLevel());
        await Worker.Run(() => scan.Scan(cachePath));

        scan.Failures.ForEach(_log.LogError);
        if (scan.QueueThumbNeedClean is { } files)
        {
            _log.Log(Invariant($"Thumb will clean:{files.Sum(file => file.Megabytes)}MB"));
        }

        if (scan.QueueLevelNeedClean is { } folders)
        {
            // With a limit of 400 MB and 500 MB in use, the target is 500 - 0.8 * 400 = 180 MB.
            // The queue may hold more, since the entry that crosses the target is included.
            _log.Log(Invariant($"Level target:{scan.LevelTarget}MB"));
            _log.Log(Invariant($"Level will clean:{folders.Sum(folder => folder.Megabytes)}MB"));
        }

        return Model = scan;
    }

    private Task Clean(CacheCleanerModel scan)
    {
        var cache = CacheSystem.Instance;
        return Task.WhenAll(
            Drain(scan.QueueThumbNeedClean, DeleteThumb, "CleanThumb Completed!"),
            Drain(scan.QueueLevelNeedClean, folder => UtilFile.DeleteDirecroty(folder.Path), "CleanLevel Completed!"));

        // Forgotten after the deletion, or a look in between would remember the file as present.
        void DeleteThumb(CacheEntry file)
        {
            UtilFile.Delete(file.Path);
            cache.RemoveThumbSet(file.Name);
        }
    }

    private async Task Drain(Queue<CacheEntry>? queue, Action<CacheEntry> delete, string completionLine)
    {
        if (queue is null)
        {
            return;
        }

        // A file error ends only this queue, leaving its remaining entries undeleted; the other
        // queue carries on.
        try
        {
            await Worker.Run(() =>
            {
                while (queue.TryDequeue(out var entry))
                {
                    delete(entry);
                }
            });
            _log.Log(completionLine);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            _log.LogError(error.Message);
        }
    }
}
