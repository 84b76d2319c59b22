/*
 * Takes the user from the prayer page to a picture to paint. OnClickGoDraw looks through the
 * levels in progress and, only if none qualifies, searches the New category for the first level
 * not completed. Both paths end in Open, which records the tap, closes the calendar, hands the
 * level to GamingSystem and dismisses this page.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Home.Library;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Prayer.Devotional;

// Leaving for a picture to paint: the first one in progress, or else the first unfinished new one.
public sealed partial class PrayerDevotionalView
{
    private const string NewCategory = "New";
    private const float ListPatienceSeconds = 1;

    private bool _isGoDrawClicked;

    public void OnClickGoDraw()
    {
        // OpenNew may still be waiting for its list, so a second tap must not start another
        // search.
        if (_isGoDrawClicked || !IsOpen)
            return;

        _isGoDrawClicked = true;
        Manager.Analysis.OnClickFaithButton("finish_button");
        if (!TryOpenInProgress())
            OpenNew().Forget();
    }

    private bool TryOpenInProgress()
    {
        var gallery = GalleryModel.Instance;
        foreach (var (index, uuid) in gallery.LevelInProgress.Index())
        {
            // Empty ids, ids without level data, completed levels and levels without progress are
            // passed over. The index still counts them: if the first two are skipped, the third is
            // opened with index 2.
            if (!string.IsNullOrEmpty(uuid)
                && gallery.GetLevelData(uuid) is { LevelSave: { IsCompleted: false, IsNoProgress: false } } level)
            {
                Open(level, ShowInPage.MyInProgress, "my", index);
                return true;
            }
        }

        return false;
    }

    private async Task OpenNew()
    {
        if (LibraryModel.Instance.CategoryData.FirstOrDefault(category => category.Name == NewCategory)?.LevelDataList is not { } list)
            return;

        if (list.GetLevelDataListCount() == 0)
        {
            // Asking for a picture is what starts the list's first page.
            list.GetLevelData(0);
            var deadline = GameTime.Now + ListPatienceSeconds;
            // The wait ends with the first entry or after one second, whichever comes first. If
            // the list is still empty, the loop below has nothing to visit and no level is opened.
            await Wait.Until(() => list.GetLevelDataListCount() > 0 || GameTime.Now >= deadline, Lifetime);
        }

        // IsOpen is checked again because the page may have been closed during the wait.
        for (var index = 0; IsOpen && index < list.GetLevelDataListCount(); index++)
        {
            if (list.GetLevelData(index) is { LevelSave.IsCompleted: false } level)
            {
                Open(level, ShowInPage.Library, NewCategory, index);
                return;
            }
        }
    }

    private void Open(LevelData level, ShowInPage from, string category, int index)
    {
        // The count is raised before it is read, so the event includes this tap: the first one
        // after 0 is sent as 1.
        var taps = ++AppModel.Instance.DailyClickLevelCount;
        EventTracker.ClickLevelDetail(
            level.LevelUuid, from, index, level.LevelAllCategories, category, level.LevelLock.ToString(), taps, "image");
        UILayerController.Instance?.Close(PageType.PrayerPlusCalendar);
        GamingSystem.Instance.OnClickLevelItem(level, from, category, index);
        Dismiss();
    }
}
