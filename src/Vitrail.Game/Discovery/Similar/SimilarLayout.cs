/*
 * Builds the similar-pictures panel: a window with a drag handle above a grid, over a blocking
 * background. The handle's clicks and drags go to the SimilarPanelAdapter, and the panel's Opening
 * event drives the SimilarListAdapter that fills the grid.
 */
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Discovery.Similar;

public static class SimilarLayout
{
    private const float WindowHeight = 1080;
    private const float HandleHeight = 120;

    [Layout("SimilarPanel")]
    public static Node Panel()
    {
        var grid = new LevelGrid();
        var list = new SimilarListAdapter(grid, new ListFooter(grid, new EmptyState(Icons.Picture, "similar/empty", "similar/emptyHint")));
        var panel = new SimilarPanelAdapter
        {
            RectWindow = new Node().DockBottom(WindowHeight).Pivoted(Anchor.Top),
            GroupBackground = new Box(Theme.Scrim).Fill().Blocking(),
            IconOn = new Icon(Icons.Down, 44, Theme.Secondary).At(Anchor.Right, -Theme.Margin),
            IconOff = new Icon(Icons.Up, 44, Theme.Secondary).At(Anchor.Right, -Theme.Margin),
            DragProtect = new Node().Fill(new Insets(Top: HandleHeight)).Blocking(),
            PosYShow = WindowHeight,
        };
        // InitList must come first, since OnShowList reports from the list that it attaches. On
        // later openings InitList returns at once, and only OnShowList has an effect.
        panel.Opening += () =>
        {
            list.InitList(dontShowDataFirst: false);
            list.OnShowList();
        };

        var handle = new ButtonDrag(panel.OnClickIcon) { Text.Of("similar/title", Theme.Heading), panel.IconOn, panel.IconOff };
        handle.DraggedUp += panel.OnBtnDragUp;
        handle.DraggedDown += panel.OnBtnDragDown;
        // The paper reaches below the window by its corner radius, which keeps the lower rounded
        // corners out of sight. The grid and DragProtect both start under the handle, so
        // DragProtect covers the grid but leaves the handle free.
        panel.RectWindow.With(
            new Box(Theme.Paper, Theme.DialogRadius, Theme.Raised).Fill(new Insets(Bottom: -Theme.DialogRadius)).Blocking(),
            handle.DockTop(HandleHeight),
            grid.Fill(new Insets(Top: HandleHeight)),
            panel.DragProtect);
        return new Node { panel.GroupBackground, panel.RectWindow, panel, list, new SimilarGuideToggle() }.Fill();
    }
}
