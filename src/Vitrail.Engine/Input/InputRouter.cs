namespace Vitrail.Engine.Input;

/// <summary>
/// Takes raw input from the window, or from a test, and delivers it to the scene in the next frame. Positions are screen pixels
/// with y up. The moves of one pointer within a frame are merged.
/// </summary>
public sealed class InputRouter
{
    /// <summary>The pointer id of the mouse. Fingers may use any other.</summary>
    public const int MouseId = -1;

    private readonly PointerTrack[] _pointers = [new(), new()];
    private readonly List<RawInput> _queue = [];
    private Vector2? _mouse;
    private Node? _hovered;
    private bool _clickCancelled;

    /// <summary>Raised at every press with the node that was hit, before any handler hears of it.</summary>
    public event Action<Node?>? Pressed;

    private enum Kind
    {
        Down,
        Move,
        Up,
        Wheel,
        Back,
        Text,
        Key,
    }

    public static InputRouter Current => MainLoop.Current.Input;

    /// <summary>How many pointers are down.</summary>
    public int PointerCount => (_pointers[0].IsDown ? 1 : 0) + (_pointers[1].IsDown ? 1 : 0);

    /// <summary>The game's time at the latest press, move, release or wheel turn of any pointer.</summary>
    public double LastPointerTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The node under the mouse that takes hover, so that the window can choose its cursor.</summary>
    public Node? Hovered => _hovered;

    /// <summary>Who hears typing: a node or component, for as long as it runs.</summary>
    public IKeyboardHandler? KeyboardFocus { get => field is SceneObject { IsRunning: true } ? field : null; set; }

    public void PointerDown(int id, Vector2 position) => _queue.Add(new RawInput(Kind.Down, id, position));

    public void PointerMove(int id, Vector2 position)
    {
        for (var i = _queue.Count - 1; i >= 0 && _queue[i].Kind == Kind.Move; i--)
        {
            if (_queue[i].Id != id)
                continue;
            _queue[i] = _queue[i] with { Position = position };
            return;
        }
        _queue.Add(new RawInput(Kind.Move, id, position));
    }

    public void PointerUp(int id, Vector2 position)
    {
        PointerMove(id, position);
        _queue.Add(new RawInput(Kind.Up, id, position));
    }

    /// <inheritdoc cref="IWheelHandler.OnWheel"/>
    public void Wheel(Vector2 position, Vector2 notches) => _queue.Add(new RawInput(Kind.Wheel, MouseId, position, notches));

    public void Back() => _queue.Add(new RawInput(Kind.Back, 0, default));

    public void TypeText(string text) => _queue.Add(new RawInput(Kind.Text, 0, default, Text: text));

    public void PressKey(Key key) => _queue.Add(new RawInput(Kind.Key, 0, default, Key: key));

    public void MouseLeft() => _mouse = null;

    /// <summary>From a <see cref="Pressed"/> handler: the press that is beginning will not become a click.</summary>
    public void CancelClick() => _clickCancelled = true;

    /// <summary>Ends every press and drag without a click.</summary>
    public void ReleasePointers()
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.IsDown)
                pointer.Release(mayClick: false);
        }
    }

    internal void Dispatch()
    {
        var hadInput = _queue.Count > 0;
        for (var i = 0; i < _queue.Count && !App.IsQuitting; i++)
            Deliver(_queue[i]);
        _queue.Clear();

        // Things also move under a resting mouse, but that need not be noticed at once.
        const int restingHoverInterval = 6;
        if (hadInput || MainLoop.Current.Unpaused.Frame % restingHoverInterval == 0)
            UpdateHover();
    }

    private static void DeliverWheel(RawInput input)
    {
        for (var node = HitTest.At(input.Position); node is not null; node = node.Parent)
        {
            foreach (var candidate in node.Components.Prepend<SceneObject>(node).ToList())
            {
                if (candidate is IWheelHandler handler && Ask(candidate, () => handler.OnWheel(input.Position, input.Notches)))
                    return;
            }
        }
    }

    private static void DeliverBack()
    {
        var root = App.IsPaused ? Scene.Overlay : Scene.Root;
        foreach (var handler in root.FindAll<IBackHandler>().Reverse())
        {
            if (Ask((SceneObject)handler, handler.OnBack))
                return;
        }
    }

    private static bool Ask(SceneObject target, Func<bool> question)
    {
        var used = false;
        if (target.IsRunning)
            Guard.Run(() => used = question());
        return used;
    }

    private void Deliver(RawInput input)
    {
        if (input is { Id: MouseId })
            _mouse = input.Position;
        if (input.Kind is Kind.Down or Kind.Move or Kind.Up or Kind.Wheel)
            LastPointerTime = MainLoop.Current.Game.Now;
        switch (input.Kind)
        {
            case Kind.Down:
                Press(input);
                break;
            case Kind.Move:
                Find(input.Id)?.Move(input.Position);
                break;
            case Kind.Up:
                Find(input.Id)?.Release(mayClick: true);
                break;
            case Kind.Wheel:
                DeliverWheel(input);
                break;
            case Kind.Back:
                DeliverBack();
                break;
            case Kind.Text when KeyboardFocus is { } focus:
                Guard.Run(input.Text, focus.OnText);
                break;
            case Kind.Key when KeyboardFocus is { } focus:
                Guard.Run(input.Key, focus.OnKey);
                break;
        }
    }

    private void Press(RawInput input)
    {
        Find(input.Id)?.Release(mayClick: false);
        _clickCancelled = false;
        Guard.Run(HitTest.At(input.Position), Pressed);
        Array.Find(_pointers, static pointer => !pointer.IsDown)?.Press(input.Id, input.Position, mayClick: !_clickCancelled);
    }

    private PointerTrack? Find(int id)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.IsDown && pointer.Id == id)
                return pointer;
        }
        return null;
    }

    private void UpdateHover()
    {
        if (PointerCount > 0)
            return;
        var hovered = _mouse is { } mouse ? HitTest.HandlerNode<IHoverHandler>(HitTest.At(mouse)) : null;
        if (hovered == _hovered)
            return;
        Handlers.Send<IHoverHandler, bool>(_hovered, false, static call => call.Handler.OnHover(call.Event));
        _hovered = hovered;
        Handlers.Send<IHoverHandler, bool>(_hovered, true, static call => call.Handler.OnHover(call.Event));
    }

    private readonly record struct RawInput(
        Kind Kind, int Id, Vector2 Position, Vector2 Notches = default, string Text = "", Key Key = default);
}
