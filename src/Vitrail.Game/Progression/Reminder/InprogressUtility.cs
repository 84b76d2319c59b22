/*
 * Picks the picture that the reminder offers, asks for the dialog and opens the picture on a tap.
 * PickLevel follows the gallery's own order, so the first match wins rather than the highest rate.
 * EnterLevel reports the tap, then gives GamingSystem the same origin, label and index.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Progression.Reminder;

/// <summary>Chooses the picture to remind of, and opens it.</summary>
public static class InprogressUtility
{
    private const int LeastRate = 20;
    private const int PreferredFrom = 70;
    private const int PreferredTo = 90;
    private const string SortLabel = "my";

    /// <summary>The first picture that is well on its way, or else the first that has been properly begun.</summary>
    public static LevelData? PickLevel(GalleryModel gallery) =>
        PickFirstInRange(gallery, PreferredFrom, PreferredTo, includeMax: true)
        ?? PickFirstInRange(gallery, LeastRate, PreferredFrom, includeMax: false);

    /// <summary>
    /// A missing level or save fails the pattern and is skipped. The first pass includes 90, so 91
    /// is not offered; the second excludes 70, which the first has covered.
    /// </summary>
    public static LevelData? PickFirstInRange(GalleryModel gallery, int min, int max, bool includeMax) =>
        gallery.LevelInProgress.Select(gallery.GetLevelData).FirstOrDefault(level =>
            level?.LevelSave is { IsCompleted: false, IsNoProgress: false, LevelRate: var rate }
            && rate >= min && (includeMax ? rate <= max : rate < max));

    public static void ShowPopup(LevelData level)
    {
        // PickLevel already requires a save; this covers a level that comes from elsewhere.
        if (level.LevelSave is not null)
            Bus.Send(new ComEventShowUI(PageType.InprogressDialog, Parameter: level));
    }

    public static void EnterLevel(LevelData level)
    {
        const ShowInPage from = ShowInPage.inprogress_dialog;
        // IndexOf gives -1 for a picture that is not in the list, which is passed on as 0.
        var index = Math.Max(GalleryModel.Instance.LevelInProgress.IndexOf(level.LevelUuid), 0);
        // Incremented first, so the reported number includes this tap.
        var taps = ++AppModel.Instance.DailyClickLevelCount;
        EventTracker.ClickLevelDetail(
            level.LevelUuid, from, index, level.LevelAllCategories, SortLabel, level.LevelLock.ToString(), taps, "image");
        GamingSystem.Instance.OnClickLevelItem(level, from, SortLabel, index);
    }
}
