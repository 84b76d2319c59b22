/*
 * Builds the gallery page: the controller with its pager, buttons and lists first, then the node
 * tree that places them under the header. The same two switchers serve as the controller's buttons
 * and as the tabs that PageMarks looks up by index, so clicking and selecting act on the same
 * objects.
 */
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Progression.Achievements.Pages;

namespace Vitrail.Game.Home.Gallery;

public static class GalleryLayout
{
    [Layout(PageType.Gallery)]
    public static Node Build()
    {
        var inProgress = new GallerySwitcherController("gallery/inProgress");
        var completed = new GallerySwitcherController("gallery/completed");
        var page = new GalleryController
        {
            GalleryList = new Pager(),
            ButtonInProgress = inProgress,
            ButtonCompleted = completed,
            PageMarks = new PageIndicatorAdapter(index => index == GalleryController.InProgressPage ? inProgress : completed),
            InProgressList = List(Icons.Brush, "gallery/noneInProgress", "gallery/noneInProgressHint"),
            CompletedList = List(Icons.Picture, "gallery/noneCompleted", "gallery/noneCompletedHint"),
        };
        var content = new Node
        {
            new PageHeader("gallery/title")
            {
                AchievementLayout.Entry(),
                new RoundButton(Icons.Gear, HomePage.OnSettingClick).Named("Settings"),
            },
            new TabBar { page.PageMarks }.DockTop(inset: Theme.HeaderHeight, sides: Theme.Margin),
            page.GalleryList.Fill(new Insets(Top: Theme.HeaderHeight + Theme.TabsHeight + 16)),
        };
        return HomeLayout.Page(content.Fill(), page);
    }

    /// <summary>
    /// The empty state starts hidden, and ShowCount reveals it at a count of 0. The breathing
    /// component shares a pile with the button alone, which keeps the icon, title and hint out of
    /// the animation.
    /// </summary>
    private static GalleryLevelListController List(IconShape icon, string title, string hint)
    {
        var findPicture = new PrimaryButton("gallery/findPicture", Bus.Run<CommandNavigationToLibrary>, Icons.Library);
        var empty = new EmptyState(icon, title, hint) { new Pile { findPicture, new GalleryEmptyAnimationController() } };
        return new GalleryLevelListController(empty.Offset(0, 70)) { Padding = new Insets(Bottom: CellLayout.Inset) };
    }
}
