/*
 * Feeds pointer events to a stepped main loop and checks whether they end as a click on a button,
 * as a drag on a handler or as nothing. Middle is the centre of the 540 by 960 scene, where the
 * test nodes lie. Clicks are counted in _clicks, which starts at zero for each test because xUnit
 * makes a new instance.
 */
namespace Vitrail.Engine.Tests.Input;

public class InputRouterTests : EngineTest
{
    private static readonly Vector2 Middle = new(270, 480);

    private int _clicks;

    /// <summary>
    /// A press that strays by 5 still clicks, while one that strays by 40 goes to the parent's
    /// handler. Its two moves come from the two frames of the drag, at 20 and 40.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "")]
    [InlineData(5, 1, "")]
    [InlineData(40, 0, "begin move move end")]
    public void ATremblingClickCountsAndADragGoesToTheParent(float distance, int clicks, string drags)
    {
        var (log, button) = (new DragLog(), NewButton());
        Scene.Add(new Node { log, button });
        Drag(Middle, new Vector2(distance, 0), frames: 2);
        Assert.Equal((clicks, drags, false), (_clicks, string.Join(' ', log.Calls), button.IsPressed));
    }

    [Fact]
    public void ClipsCoversAndTheInputFlagDecideWhatIsHit()
    {
        var cover = new Node().Fill().Blocking();
        Scene.Add(new Node { NewButton() }.Sized(100).Clipped());
        Scene.Add(cover);

        // This click meets the cover. The next one passes it but lies 70 from the centre, within
        // the button's 100 yet beyond the clip's 50. Only the third hits the button.
        Click(Middle);
        cover.AcceptsInput = false;
        Click(Middle + new Vector2(70, 0));
        Assert.Equal(0, _clicks);
        Click(Middle);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void MovesMergeIntoOneAFrameAndAThirdFingerIsIgnored()
    {
        var log = new DragLog();
        Scene.Add(new Node { log }.Fill().Blocking());
        foreach (var finger in (int[])[1, 2, 3])
            MainLoop.Input.PointerDown(finger, Middle);
        // The thirty moves all fall between two frames, so the handler may see just one.
        for (var x = 1; x <= 30; x++)
        {
            MainLoop.Input.PointerMove(2, Middle + new Vector2(x, 0));
            MainLoop.Input.PointerMove(3, Middle + new Vector2(x, 0));
        }
        Step();
        Assert.Equal(["begin", "move"], log.Calls);
        Assert.Equal(2, MainLoop.Input.PointerCount);
    }

    [Fact]
    public void APauseEndsAPressWithoutAClick()
    {
        Scene.Add(NewButton());
        MainLoop.Input.PointerDown(0, Middle);
        Step();
        // The pause is over at once, so the release reaches a running app and still must not
        // click.
        App.Pause().Dispose();
        MainLoop.Input.PointerUp(0, Middle);
        Step();
        Assert.Equal(0, _clicks);
    }

    private Button NewButton() => new Button(() => _clicks++).Sized(200);

    private sealed class DragLog : Component, IDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnDragBegin(PointerEvent pointer) => Calls.Add("begin");

        public void OnDrag(PointerEvent pointer) => Calls.Add("move");

        public void OnDragEnd(PointerEvent pointer) => Calls.Add("end");
    }
}
