/*
 * Builds the node trees for the library page, a category tab and a category's page, and hands the
 * controllers the nodes they drive. The main scroll view holds the header and, below it, a sheet
 * with the tabs and the pager.
 */
using Vitrail.Game.Discovery.Community;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Guide;

namespace Vitrail.Game.Home.Library;

public static class LibraryLayout
{
    private const float HeaderHeight = 312;
    private const float TabBarHeight = 97;

    [Layout(PageType.Library)]
    public static Node Build()
    {
        var header = new LibraryHeader
        {
            new Row(spacing: 14)
            {
                new RoundButton(Icons.Gear, HomePage.OnSettingClick, ButtonLook.Veil).Sized(68).Named("Settings"),
                CommunityLayout.SocialButton().Sized(68),
            }.At(Anchor.TopLeft, Theme.Margin, -20),
        }.DockTop(HeaderHeight);
        var tabs = new ScrollView(ScrollAxes.Horizontal, new Row(spacing: 12, new Insets(Theme.Margin, 11, Theme.Margin)));
        var pager = new Pager();
        // The paper box reaches one corner radius below the tab bar, and the pager, added last,
        // starts at the bar's lower edge.
        var sheet = new Node
        {
            new Box(Theme.Paper, Theme.FeatureRadius).DockTop(TabBarHeight + Theme.FeatureRadius),
            tabs.DockTop(TabBarHeight),
            pager.Fill(new Insets(Top: TabBarHeight)),
        };
        // The sheet takes what the header leaves of the content, whose height LibraryController
        // derives from Header.Height when it starts.
        var main = new ScrollView(ScrollAxes.Vertical, new Node { header, sheet.Fill(new Insets(Top: HeaderHeight)) }) { Elastic = false };
        return HomeLayout.Page(
            main.Fill(),
            new LibraryController { Header = header, MainScroll = main, CategoryScroll = tabs, CategoryPager = pager },
            new NewFunctionGuideToggle());
    }

    [Layout("CategoryItem"), Layout("CategoryItem_Pad")]
    public static Node Tab() => new CategoryItemController();

    /// <summary>
    /// The pager builds its pages from this name, except for the community bonus category.
    /// </summary>
    [Layout("ListItem")]
    public static Node CategoryPage()
    {
        // One grid goes to the node, the controller and the footer, so all three must be given the
        // same instance.
        var grid = new LevelListStaggered();
        var allFinished = new EmptyState(Icons.Cup, "library/allFinished", "library/allFinishedHint");
        return new Node { grid.Fill(), new LevelListController { LevelGrid = grid, Footer = new ListFooter(grid, allFinished) } };
    }
}
