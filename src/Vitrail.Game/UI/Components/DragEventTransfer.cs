namespace Vitrail.Game.UI.Components;

/// <summary>Lets a control pass its drags on to scroll views, pagers or grids, unless they begin along its own axis.</summary>
public sealed class DragEventTransfer(params IDragHandler[] targets) : Component, IDragHandler
{
    public bool HorizontalFirst { get; init; } = true;

    public int DeltaTrigger { get; init; } = 4;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (Math.Abs(HorizontalFirst ? pointer.Delta.X : pointer.Delta.Y) < DeltaTrigger)
            Array.ForEach(targets, target => target.OnDragBegin(pointer));
    }

    public void OnDrag(PointerEvent pointer) => Array.ForEach(targets, target => target.OnDrag(pointer));

    public void OnDragEnd(PointerEvent pointer) => Array.ForEach(targets, target => target.OnDragEnd(pointer));
}
