/*
 * Shows the player's two lists of pictures in a pager, with a button for each. A click only snaps
 * the pager; the selected button follows from PageChanged, so it reflects the page and not the
 * click. OnReady wires the pager, binds each list to GallerySystem by index and listens for
 * gallery changes. Counts are pushed into the lists on each refresh, while a picture is looked up
 * when its cell is asked for.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Home.Gallery;

/// <summary>The player's own pictures: those in progress and those completed, side by side in a pager.</summary>
public sealed class GalleryController : HomePage
{
    public const int InProgressPage = 0;

    private const int CompletedPage = 1;
    private const int PageCount = 2;
    private const string Category = "my";

    public required Pager GalleryList { get; init; }

    public required GallerySwitcherController ButtonInProgress { get; init; }

    public required GallerySwitcherController ButtonCompleted { get; init; }

    /// <summary>Puts the two buttons in its bar and selects the one of the list in view.</summary>
    public required PageIndicatorAdapter PageMarks { get; init; }

    public required GalleryLevelListController InProgressList { get; init; }

    public required GalleryLevelListController CompletedList { get; init; }

    private static GallerySystem Gallery => GallerySystem.Instance;

    /// <summary>The player's own pictures are never reported as seen.</summary>
    public static bool CheckItemExposed(int yMin, int yMax) => false;

    public void OnInProgressClick() => GalleryList.SnapTo(InProgressPage, PagerSpeed);

    public void OnCompletedClick() => GalleryList.SnapTo(CompletedPage, PagerSpeed);

    public void OnRefreshGalleryList()
    {
        InProgressList.ShowCount(Gallery.GetGalleryInProgressCount());
        CompletedList.ShowCount(Gallery.GetGalleryCompletedCount());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Enabling can come before OnReady has set up the pager and the lists; OnReady then does
        // the first refresh itself.
        if (GalleryList.IsInitialised)
            OnRefreshGalleryList();
    }

    protected override void OnReady()
    {
        PageMarks.Init(PageCount, def: InProgressPage);
        ButtonInProgress.Init(OnInProgressClick);
        ButtonCompleted.Init(OnCompletedClick);
        GalleryList.AddTemplate(nameof(InProgressList), () => InProgressList);
        GalleryList.AddTemplate(nameof(CompletedList), () => CompletedList);
        GalleryList.PageChanged += OnGalleryListSwitch;
        // Page 0 gets the list in progress and any other page the completed one. GalleryLayout
        // chooses the buttons by the same rule, so the two must change together.
        GalleryList.Init(PageCount, page => GalleryList.NewCell(page == InProgressPage ? nameof(InProgressList) : nameof(CompletedList)));

        Bind(InProgressList, ShowInPage.MyInProgress, Gallery.GetGalleryInProgressByIndex);
        Bind(CompletedList, ShowInPage.MyCompleted, Gallery.GetGalleryCompletedByIndex);
        OnRefreshGalleryList();

        // A hidden page catches up when it is enabled.
        Gallery.SetGalleryDataChangedListener(() =>
        {
            if (IsRunning)
                OnRefreshGalleryList();
        });
    }

    private static void Bind(GalleryLevelListController list, ShowInPage page, Func<int, LevelData?> pictureAt)
    {
        list.UseListLayout(AppModel.Instance.LevelsPerRow);
        // The list starts at a count of 0 until ShowCount gives the real one. An index past the
        // end, or a uuid without a record, yields no picture and so no cell.
        list.Init(0, index => pictureAt(index) is { } level ? list.PictureCell(level, page, Category, index, CheckItemExposed) : null);
    }

    private void OnGalleryListSwitch(int page) => PageMarks.SetFocus(page);
}
