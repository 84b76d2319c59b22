/*
 * Drives scroll views, a recycling grid and a pager with simulated drags, clicks and wheel
 * notches, then checks where the content comes to rest. Each test makes a gesture, steps time
 * until the motion is over or well under way, and only then asserts. The numbers rest on a screen
 * 540 wide and 960 high, which the filled views take on, so content can scroll by its height less
 * 960. xUnit makes a new instance for each test, so the two counters start at zero.
 */
namespace Vitrail.Engine.Tests.Scrolling;

public class ScrollingTests : EngineTest
{
    private static readonly Vector2 Middle = new(270, 480);

    private int _created;
    private int _clicks;

    [Fact]
    public void AFlingGlidesAPressCatchesItAndAPullSpringsBack()
    {
        var view = Scene.Add(new ScrollView(ScrollAxes.Vertical, new Button(() => _clicks++).High(5000)).Fill());
        // The content is pulled past its start and held for 30 frames: it lags behind the finger's
        // 300, and springs back only after the release.
        Drag(Middle, new Vector2(0, -300), rest: 30);
        Assert.InRange(view.ContentPosition.Y, -200, -50);
        StepSeconds(1);
        Assert.Equal((0, false), (view.ContentPosition.Y, view.IsMoving));

        // Without a rest the content keeps its speed, passing 500 although the finger moved only
        // 300. The first click stops the glide and is swallowed, so the button hears just the
        // second.
        Drag(Middle, new Vector2(0, 300));
        StepSeconds(0.3f);
        Assert.True(view.ContentPosition.Y > 500);
        Click(Middle);
        Assert.Equal((0, false), (_clicks, view.IsMoving));
        Click(Middle);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void TheWheelScrollsUpToTheEndsAndNoFurther()
    {
        var view = Scene.Add(new ScrollView(ScrollAxes.Vertical, new Node().High(1200)).Fill());
        // One notch moves 110. Five more would reach 660 but stop at 1200 - 960 = 240, and nine
        // back stop at 0.
        foreach (var (notches, expected) in ((float, float)[])[(-1, 110), (-5, 240), (9, 0)])
        {
            MainLoop.Input.Wheel(Middle, new Vector2(0, notches));
            StepSeconds(1);
            Assert.Equal(expected, view.ContentPosition.Y, 0.1f);
        }
    }

    [Fact]
    public void TheFadeAtTheFootShowsWhileTheContentGoesOnBelow()
    {
        var view = Scene.Add(new ScrollView(ScrollAxes.Vertical, new Node().High(1250)).Fill());
        var fade = view.AddChild(new ScrollFade(view, Colour.White));
        Step();
        Assert.Equal(1, fade.Alpha);
        // At first 290 of the 1250 are hidden, and a notch uncovers 110 of them. Below 96 hidden
        // the fade thins in proportion, so 70 gives 70 / 96.
        foreach (var (hidden, alpha) in ((float, float)[])[(180, 1), (70, 70 / 96f), (0, 0)])
        {
            MainLoop.Input.Wheel(Middle, new Vector2(0, -1));
            StepSeconds(1);
            Assert.Equal(hidden, view.HiddenBelow, 0.1f);
            Assert.Equal(alpha, fade.Alpha, 0.01f);
        }
    }

    [Fact]
    public void OneDragMovesTheHeaderAwayAndThenTheChildAndBackInReverse()
    {
        var child = new ScrollView(ScrollAxes.Vertical, new Node().High(5000)) { AcceptsInput = false }.DockBottom(960);
        var outer = Scene.Add(new ScrollView(ScrollAxes.Vertical, new Node { child }.High(1160)).Fill());
        outer.Child = child;
        // The outer view can move 1160 - 960 = 200. Of the first drag 450 count: 200 for the
        // outer, 250 for the child. Going back, 180 brings the child to 70; the next 180 uses up
        // those 70 and moves the outer by 110, to 90.
        foreach (var (drag, outerY, childY) in ((float, float, float)[])[(500, 200, 250), (-200, 200, 70), (-200, 90, 0)])
        {
            // The first tenth of each drag is spent on passing the threshold.
            Drag(Middle, new Vector2(0, drag), rest: 60);
            Assert.Equal(outerY, outer.ContentPosition.Y, 0.5f);
            Assert.Equal(childY, child.ContentPosition.Y, 0.5f);
        }

        // The finger alone takes the outer from 90 to about 162, so the fling has to finish its
        // way and carry on into the child.
        Drag(Middle, new Vector2(0, 80), frames: 3);
        StepSeconds(4);
        Assert.Equal(200, outer.ContentPosition.Y, 0.5f);
        Assert.True(child.ContentPosition.Y > 100);
    }

    [Fact]
    public void TenThousandCellsKeepOnlyAFewScreenfulsAlive()
    {
        var grid = NewGrid(10_000);
        for (var i = 0; i < 30; i++)
            Drag(new Vector2(270, 50), new Vector2(0, 850), frames: 4);
        // Two columns make 5000 rows of 200 plus 10 spacing, so this is the furthest offset.
        grid.Offset = 5000 * 210 - 960;
        Step();

        Assert.InRange(_created, 10, 20);
        Assert.Equal(new Rect(270, 10, 270, 200), grid.ShownCell(9999)?.Node.WorldRect);
    }

    [Fact]
    public void TheCallbackMayEndTheListEarlyAndChangeTheCount()
    {
        var available = 4;
        var grid = NewGrid(6, (grid, index) =>
        {
            // Reached only when index 4 is no longer refused. Testing Count keeps a repeated call
            // for index 5 from setting it again.
            if (index == 5 && grid.Count == 6)
                grid.SetCount(8);
            return index < available;
        });
        Assert.Equal((4, 420), (grid.ShownCells.Count, grid.Content.Height));

        var first = grid.ShownCell(1);
        available = 100;
        grid.RefreshShown();
        Assert.Equal((8, 840), (grid.ShownCells.Count, grid.Content.Height));
        Assert.Same(first, grid.ShownCell(1));

        grid.SetCount(3);
        Assert.Equal((3, 3), (grid.ShownCells.Count, grid.Content.Children.Count(cell => cell.Active)));
    }

    [Fact]
    public void ThePagerSnapsReportsItsPagesAndSurvivesAResize()
    {
        var pager = Scene.Add(new Pager { Leading = new(5, -1), Trailing = new(5, -1) }.Fill());
        var reported = new List<int>();
        pager.PageChanged += reported.Add;
        pager.AddTemplate("Page", () => new ScrollView(ScrollAxes.Vertical));
        pager.Init(5, _ => pager.NewCell("Page"));

        // Both drags are equally short. The rest takes the speed out of the first, which falls
        // back to page 0; the second is a flick and turns to page 1.
        foreach (var rest in (int[])[30, 0])
        {
            Drag(Middle, new Vector2(-120, 0), rest: rest);
            StepSeconds(1);
        }
        pager.SnapTo(4, maxSpeed: 6800);
        StepSeconds(2);
        Screen.Resize(800, 960);
        Step();

        Assert.Equal([0, 1, 4], reported);
        Assert.Equal(new Rect(0, 0, 800, 960), pager.ShownCell(4)?.Node.WorldRect);
        Assert.InRange(pager.Content.Children.Count, 1, 3);
    }

    private StaggeredGrid NewGrid(int count, Func<StaggeredGrid, int, bool>? has = null)
    {
        var grid = Scene.Add(new StaggeredGrid { RowSpacing = 10 }.Fill());
        grid.AddTemplate("Cell", () =>
        {
            _created++;
            return new Node().High(200);
        });
        // Without a callback no index is refused. A refusal becomes null, which ends the list
        // there.
        grid.Init(count, index => has?.Invoke(grid, index) == false ? null : grid.NewCell("Cell"));
        return grid;
    }
}
