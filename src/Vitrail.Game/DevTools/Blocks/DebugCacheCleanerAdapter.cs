/*
 * Shows the cache cleaner's limits and the space that thumbnails and pictures take, with buttons
 * to scan, clean and lower the limits. Scanning and cleaning are started without being awaited and
 * get ShowUsage as the callback that fills in the usage figures. The limits are read directly by
 * ShowConfig, and the disk figure only once, at start.
 */
using System.Globalization;
using Vitrail.Game.Content.Cleaner;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

public sealed class DebugCacheCleanerAdapter : DebugBlock
{
    private readonly Text _cleanToday = DevStyle.Plain();
    private readonly Text _thumbMax = DevStyle.Plain();
    private readonly Text _levelMax = DevStyle.Plain();
    private readonly Text _thumbUsage = DevStyle.Plain();
    private readonly Text _levelUsage = DevStyle.Plain();

    private static CacheCleanerHelper Cleaner => CacheCleanerHelper.Instance;

    protected override void OnStart()
    {
        this.With(
            Field("Disk", string.Create(CultureInfo.InvariantCulture, $"{NativeUtil.GetDiskSpace():F2}GB")),
            Field("Cleans today's", _cleanToday),
            Field("Thumbnail limit", _thumbMax),
            Field("Picture limit", _levelMax),
            Field("Thumbnails", _thumbUsage),
            Field("Pictures", _levelUsage),
            Buttons(
                columns: 3,
                new DevButton("Scan", Scan),
                new DevButton("Clean", () => Cleaner.DebugClean(ShowUsage).Forget()),
                new DevButton("Set low", SetLow)));
        ShowConfig();
        Scan();
    }

    private void Scan()
    {
        // The dots stand until DebugScan calls back, so figures from an earlier scan are not taken
        // for new ones.
        _thumbUsage.Value = _levelUsage.Value = "...";
        Cleaner.DebugScan(ShowUsage).Forget();
    }

    private void SetLow()
    {
        // The texts hold copies of the limits, so the configuration has to be read again after the
        // change.
        Cleaner.DebugSetLow();
        ShowConfig();
    }

    private void ShowConfig()
    {
        var config = Cleaner.GetConfig();
        _cleanToday.Value = config.CleanToday ? "Yse" : "No";
        (_thumbMax.Value, _levelMax.Value) = (DevText.Megabytes(config.ThumbLimit), DevText.Megabytes(config.LevelLimit));
    }

    private void ShowUsage() =>
        (_thumbUsage.Value, _levelUsage.Value) = (DevText.Megabytes(Cleaner.GetThumbUsage()), DevText.Megabytes(Cleaner.GetLevelUsage()));
}
