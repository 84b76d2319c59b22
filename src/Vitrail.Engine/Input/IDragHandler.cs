namespace Vitrail.Engine.Input;

/// <summary>Hears drags that start on its node. Events may be forwarded, so a move or an end without a begin must be harmless.</summary>
public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}
