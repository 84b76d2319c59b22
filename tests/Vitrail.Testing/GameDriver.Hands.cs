namespace Vitrail.Testing;

// Finding things on the screen and touching them, through the same routing as real input.
public sealed partial class GameDriver
{
    private const int Mouse = InputRouter.MouseId;

    /// <summary>On a real display: every tap, those of the features' verbs too, is a click of the X server's mouse.</summary>
    public bool TapsWithRealMouse { get; set; }

    private static InputRouter Input => InputRouter.Current;

    /// <summary>Every active node or component of a type, in drawing order.</summary>
    public IEnumerable<T> All<T>()
        where T : class => Scene.Root.FindAll<T>();

    /// <summary>The topmost active one.</summary>
    public T Find<T>(Func<T, bool>? match = null)
        where T : class => All<T>().LastOrDefault(match ?? (_ => true))
            ?? throw new PlayException($"No such {typeof(T).Name} is on the screen.");

    /// <summary>Waits for one to be active.</summary>
    public async Task<T> WaitFor<T>(double seconds = 20)
        where T : class
    {
        await Until(() => All<T>().Any(), seconds, $"a {typeof(T).Name}");
        return Find<T>();
    }

    /// <summary>The topmost active node with this name or showing this text. Kit buttons and texts are named by their text key.</summary>
    public Node? Named(string nameOrText) =>
        All<Node>().LastOrDefault(node => node.Name == nameOrText || (node as Text)?.Value == nameOrText);

    public bool Shows(string nameOrText) => Named(nameOrText) is not null;

    public bool IsOpen(PageType page) => UILayerController.Instance?.Find(page) is { IsRunning: true };

    /// <summary>Waits until a page has finished appearing.</summary>
    public Task Opened(PageType page, double seconds = 20) =>
        Until(() => UILayerController.Instance?.Find(page) is { IsRunning: true, IsOpen: true }, seconds, $"the page {page}");

    public Task Closed(PageType page, double seconds = 20) => Until(() => !IsOpen(page), seconds, $"the page {page} to close");

    public async Task Tap(string nameOrText)
    {
        await Until(() => Shows(nameOrText), seconds: 10, $"\"{nameOrText}\"");
        await Tap(Named(nameOrText)!);
    }

    public Task Tap(Component component) => Tap(component.Node);

    /// <summary>Scrolls a node into view, waits until it is at rest and uncovered, and clicks its middle.</summary>
    public async Task Tap(Node node) => await Tap(await Reach(node));

    public Task Tap(Vector2 point) => TapsWithRealMouse ? RealMouse.Click(point) : Press(point, seconds: 0);

    public async Task Press(Vector2 point, double seconds)
    {
        Input.PointerDown(Mouse, point);
        await Seconds(seconds);
        Input.PointerUp(Mouse, point);
        await Frames();
    }

    /// <summary>In screen pixels, y up. A drag comes to rest before it lets go; a fling does not.</summary>
    public async Task Drag(Vector2 from, Vector2 by, int frames = 20, bool fling = false)
    {
        Input.PointerDown(Mouse, from);
        for (var frame = 1; frame <= frames; frame++)
        {
            await Frames();
            Input.PointerMove(Mouse, from + by * frame / frames);
        }
        await Frames(fling ? 1 : 30);
        Input.PointerUp(Mouse, from + by);
        await Frames();
    }

    public Task Fling(Vector2 from, Vector2 by) => Drag(from, by, frames: 6, fling: true);

    /// <param name="notches">Negative scrolls down a list, or zooms out.</param>
    public Task Wheel(Vector2 point, float notches)
    {
        Input.Wheel(point, new Vector2(0, notches));
        return Seconds(0.6);
    }

    /// <summary>Two fingers on either side of a point, moving from one distance apart to another.</summary>
    public async Task Pinch(Vector2 centre, float from, float to, int frames = 20)
    {
        for (var frame = 0; frame <= frames + 1; frame++)
        {
            var reach = new Vector2(float.Lerp(from, to, Math.Min((float)frame / frames, 1)) / 2, 0);
            Action<int, Vector2> send = frame == 0 ? Input.PointerDown : frame > frames ? Input.PointerUp : Input.PointerMove;
            send(0, centre - reach);
            send(1, centre + reach);
            await Frames();
        }
    }

    public Task Type(string text)
    {
        Input.TypeText(text);
        return Frames();
    }

    public Task Type(Key key)
    {
        Input.PressKey(key);
        return Frames();
    }

    public Task Back()
    {
        Input.Back();
        return Frames();
    }

    private async Task<Vector2> Reach(Node node)
    {
        Rect? before = null;
        await Until(IsReachable, seconds: 5, $"{node} to be uncovered and at rest");
        return node.WorldRect.Centre;

        bool IsReachable()
        {
            var (rect, wasAtRest) = (node.WorldRect, before == node.WorldRect);
            before = rect;
            if (!node.ActiveInHierarchy || !wasAtRest || node.FindAbove<OneShotPage>() is { PageState: UIPageState.Showing })
                return false;
            if (HitTest.At(rect.Centre) is { } hit && (hit.IsAtOrUnder(node) || (node.IsAtOrUnder(hit) && hit is not ScrollView)))
                return true;
            BringIntoView(node);
            return false;
        }
    }

    /// <summary>
    /// As a wheel does: the innermost list that can still move the node towards its middle moves, and once it is at its limit the
    /// views around it, such as a page with a tall header, move instead.
    /// </summary>
    private static void BringIntoView(Node node)
    {
        for (var view = node.Parent?.FindAbove<ScrollView>(); view is not null; view = view.Parent?.FindAbove<ScrollView>())
        {
            if (view is Pager || view.Axes == ScrollAxes.Both || view.PositionCentring(node) is var centring
                && Vector2.Distance(centring, view.ContentPosition) < 0.5f)
                continue;
            view.ContentPosition = centring;
            return;
        }
    }
}
