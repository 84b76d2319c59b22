/*
 * Follows one pointer through Press, any number of Move calls and Release, and turns them into
 * press, drag and click calls on nodes. Press picks one target for each of the three, and later
 * calls go to those nodes even when the pointer has left them. A drag that begins takes the
 * pointer away from press and click targets on other nodes. The calls share one event object,
 * whose fields are set before the handlers see it.
 */
namespace Vitrail.Engine.Input;

/// <summary>One finger or the mouse, from its press to its release.</summary>
internal sealed class PointerTrack
{
    /// <summary>In points of the desktop. A click that trembles less than this still counts.</summary>
    private const float DragThreshold = 8;

    private readonly PointerEvent _event = new();
    private Node? _pressTarget;
    private Node? _clickTarget;
    private Node? _dragTarget;

    public bool IsDown { get; private set; }

    public int Id => _event.PointerId;

    public void Press(int id, Vector2 position, bool mayClick)
    {
        var hit = HitTest.At(position);
        IsDown = true;
        (_event.PointerId, _event.PressedNode, _event.IsDragging) = (id, hit, false);
        (_event.Position, _event.PressPosition, _event.Delta) = (position, position, Vector2.Zero);
        _pressTarget = HitTest.HandlerNode<IPressHandler>(hit);
        _clickTarget = mayClick ? HitTest.HandlerNode<IClickHandler>(hit) : null;
        _dragTarget = HitTest.HandlerNode<IDragHandler>(hit);
        Send<IPressHandler>(_pressTarget, static call => call.Handler.OnPointerDown(call.Event));
    }

    public void Move(Vector2 position)
    {
        if (position == _event.Position)
            return;
        var previous = _event.Position;
        (_event.Position, _event.Delta) = (position, position - previous);
        if (_dragTarget is null)
            return;
        if (!_event.IsDragging)
        {
            if (Vector2.Distance(position, _event.PressPosition) < DragThreshold * Screen.Density)
                return;
            BeginDrag();
            // Press at x 100, then move to 105 and 110 at density 1: OnDragBegin reports 10, the
            // way since the press, and this first OnDrag reports 5.
            _event.Delta = position - previous;
        }
        Send<IDragHandler>(_dragTarget, static call => call.Handler.OnDrag(call.Event));
    }

    public void Release(bool mayClick)
    {
        // Cleared before any handler runs, so one that calls ReleasePointers does not release this
        // pointer again.
        IsDown = false;
        EndPress();
        // The release must land on the same click node as the press, though not on the same child
        // of it.
        if (mayClick && _clickTarget is not null && HitTest.HandlerNode<IClickHandler>(HitTest.At(_event.Position)) == _clickTarget)
            Send<IClickHandler>(_clickTarget, static call => call.Handler.OnClick(call.Event));
        if (_event.IsDragging)
            Send<IDragHandler>(_dragTarget, static call => call.Handler.OnDragEnd(call.Event));
        (_clickTarget, _dragTarget, _event.PressedNode, _event.IsDragging) = (null, null, null, false);
    }

    private void BeginDrag()
    {
        _event.IsDragging = true;
        _event.Delta = _event.Position - _event.PressPosition;
        if (_pressTarget != _dragTarget)
            EndPress();
        if (_clickTarget != _dragTarget)
            _clickTarget = null;
        Send<IDragHandler>(_dragTarget, static call => call.Handler.OnDragBegin(call.Event));
    }

    private void EndPress()
    {
        // The field is emptied before the call, so when a drag has already ended the press,
        // Release sends to null and nobody hears a second up.
        var target = _pressTarget;
        _pressTarget = null;
        Send<IPressHandler>(target, static call => call.Handler.OnPointerUp(call.Event));
    }

    private void Send<T>(Node? target, Action<(T Handler, PointerEvent Event)> call)
        where T : class => Handlers.Send(target, _event, call);
}
