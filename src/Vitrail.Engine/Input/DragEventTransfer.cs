namespace Vitrail.Engine.Input;

/// <summary>
/// Lets a control pass drags on to a view that holds it: a drag whose first movement runs mostly along the transfer's axis
/// (x when horizontal first, else y) is passed on, and its moves and its end follow it there.
/// </summary>
public sealed class DragEventTransfer(Func<IDragHandler?> target)
{
    private IDragHandler? _passedTo;

    public bool HorizontalFirst { get; init; } = true;

    /// <summary>Whether the drag under way was passed on.</summary>
    public bool IsPassing => _passedTo is not null;

    /// <summary>Answers whether the drag was passed on; a drag that was not is left to the control.</summary>
    public bool OnDragBegin(PointerEvent pointer)
    {
        _passedTo = pointer.IsMostlyHorizontal == HorizontalFirst ? target() : null;
        _passedTo?.OnDragBegin(pointer);
        return IsPassing;
    }

    public void OnDrag(PointerEvent pointer) => _passedTo?.OnDrag(pointer);

    public void OnDragEnd(PointerEvent pointer)
    {
        var passedTo = _passedTo;
        Cancel();
        passedTo?.OnDragEnd(pointer);
    }

    /// <summary>Forgets the drag under way, without telling the view that it went to.</summary>
    public void Cancel() => _passedTo = null;
}
