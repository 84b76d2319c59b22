/*
 * Checks the scene tree: component hooks, loading, sizes and positions, layouts and requests for a
 * redraw. Hook tests attach a Probe, which records each call by name, so that order and number are
 * compared at once. Layout tests read rectangles right after a change, without a step between,
 * because a size must be up to date whenever it is asked for.
 */
namespace Vitrail.Engine.Tests.Scenes;

public class NodeTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndOnlyInTheScene()
    {
        var probe = new Probe();
        var node = new Node { probe };
        Step();
        // Outside the scene a step reaches no component, and not even creation is reported.
        Assert.Empty(probe.Calls);

        Scene.Add(node);
        Step();
        node.Active = false;
        Step();
        node.Active = true;
        node.Destroy();
        Step();
        // Start comes once, before the first update, and is not repeated when the node is enabled
        // again. Destroying an enabled node disables it first, and the last step adds nothing.
        Assert.Equal(["created", "enabled", "start", "update", "late", "disabled", "enabled", "disabled", "destroyed"], probe.Calls);
        Assert.False(probe.IsAlive);
    }

    [Fact]
    public void ANodeThatDeactivatesItselfAtCreationIsNeverEnabled()
    {
        var child = new Probe();
        // The first probe switches off the common parent during creation. The child below is still
        // created, but must not be enabled under an inactive parent.
        Scene.Add(new Node { new Probe { Creating = node => node.Active = false }, new Node { child } });
        Step();
        Assert.Equal(["created"], child.Calls);
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        var later = new Probe();
        Scene.Add(new Node { new Probe { Creating = _ => throw new InvalidOperationException("broken") }, later });
        Step();
        // The second probe sits on the same node as the throwing one and must still get its
        // update.
        Assert.Contains("update", later.Calls);
        Assert.Contains("broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ASceneLoadSparesOnlySurvivors()
    {
        var (splash, other) = (Scene.Add(new Canvas(order: 10) { SurvivesSceneLoad = true }), Scene.Add(new Node()));
        var main = new Canvas();
        Scene.Load(main);
        Assert.False(other.IsAlive);
        // Children stand in drawing order, not in order of arrival: the new canvas goes before the
        // surviving one of order 10.
        Assert.Equal([main, splash, Scene.Overlay], Scene.Root.Children);
    }

    [Theory]
    [InlineData(540, 960, 750, 750.4f, 1334, 750.4f)]
    [InlineData(1080, 2400, 750, 750, 1666.7f, 750)]
    [InlineData(768, 1024, 1640, 1640, 2186.7f, 1000.5f)]
    public void TheCanvasExpandsAndADesignFrameKeepsPhoneUnits(
        int screenWidth, int screenHeight, float reference, float width, float height, float designWidth)
    {
        var frame = new DesignFrame();
        var canvas = Scene.Add(new Canvas { ReferenceSize = new Vector2(reference, 1334) }.With(frame));
        // Works out the size before the screen changes, so that a value kept from then would be
        // caught.
        _ = frame.Size;
        Screen.Resize(screenWidth, screenHeight);

        Assert.Equal(width, canvas.Width, 0.1f);
        Assert.Equal(height, canvas.Height, 0.1f);
        Assert.Equal(designWidth, frame.Width, 0.1f);
        Assert.Equal(screenWidth, frame.WorldRect.Right, 0.01f);
    }

    [Fact]
    public void AnchorsOffsetsAndTransformsAgree()
    {
        var corner = new Node().Sized(40, 20).At(Anchor.TopRight, -10, -10);
        var panel = Scene.Add(new Node { corner }.Fill(new Insets(Left: 100, Top: 60)));
        // The panel spans x 100 to 540 and y 0 to 900. Ten in from its upper right corner, the
        // node ends at (530, 890) and so starts at (490, 870).
        Assert.Equal(new Rect(490, 870, 40, 20), corner.WorldRect);
        Assert.Equal((new Vector2(100, 0), new Vector2(0, -60)), (panel.OffsetMin, panel.OffsetMax));

        (panel.Scale, panel.Rotation) = (new Vector2(2), 90);
        // Setting a world position must undo the parent's scale and rotation; the way back through
        // ToWorld has to meet the same point.
        corner.WorldPosition = new Vector2(7, 9);
        Assert.Equal(0, Vector2.Distance(new Vector2(7, 9), corner.ToWorld(Vector2.Zero)), 0.01f);
    }

    [Fact]
    public void LayoutsFitTheirContentAndFollowEveryChangeAtOnce()
    {
        Node icon = new Node().Sized(40), label = new Node().High(20).Grow(), extra = new Node().High(30);
        var column = Scene.Add(
            new Column(spacing: 10, padding: 5) { new Row(spacing: 10) { icon, label }, extra }.Wide(210).At(Anchor.BottomLeft));
        // Inside the padding 200 are left, of which the label gets 200 − 40 − 10 = 150, starting
        // at 5 + 40 + 10 = 55. It is centred in the row of 40, which begins at 45.
        Assert.Equal(new Rect(55, 55, 150, 20), label.WorldRect);
        // Padding, row, spacing and extra: 5 + 40 + 10 + 30 + 5.
        Assert.Equal(90, column.Height);

        extra.Active = false;
        icon.Sized(100);
        Assert.Equal(new Rect(115, 45, 90, 20), label.WorldRect);
        // An inactive child takes its spacing with it, which leaves 5 + 100 + 5.
        Assert.Equal(110, column.Height);
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForARedraw()
    {
        Node shown = Scene.Add(new Node()), hidden = Scene.Add(new Node().Inactive());
        Scene.MarkDrawn();
        (shown.Alpha, hidden.Alpha) = (1, 0);
        Step();
        Assert.False(Scene.NeedsRedraw);
        shown.Active = false;
        Assert.True(Scene.NeedsRedraw);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public Action<Node>? Creating { get; init; }

        protected override void OnCreated()
        {
            // Recorded before the callback, so the call is listed even if the callback throws.
            Calls.Add("created");
            Creating?.Invoke(Node);
        }

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnLateUpdate() => Calls.Add("late");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
