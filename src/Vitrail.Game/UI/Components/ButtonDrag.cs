namespace Vitrail.Game.UI.Components;

/// <summary>A button that also hears a quick swipe. One gesture gives at most one swipe, or else a click.</summary>
public class ButtonDrag(Action? onClick = null) : Button(onClick), IDragHandler
{
    private bool _isHorizontal;
    private bool _dragged;

    public event Action? DraggedLeft;

    public event Action? DraggedRight;

    public event Action? DraggedUp;

    public event Action? DraggedDown;

    /// <summary>The movement in one event, in pixels, beyond which a drag is a swipe.</summary>
    public int DragOffset { get; init; } = 40;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _dragged = false;
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!_dragged)
            base.OnClick(pointer);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        (_dragged, _isHorizontal) = (false, pointer.IsMostlyHorizontal);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var movement = _isHorizontal ? pointer.Delta.X : pointer.Delta.Y;
        if (_dragged || Math.Abs(movement) <= DragOffset)
            return;
        _dragged = true;
        var swiped = _isHorizontal ? (movement > 0 ? DraggedRight : DraggedLeft) : (movement > 0 ? DraggedUp : DraggedDown);
        swiped?.Invoke();
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }
}
