namespace Vitrail.Engine.Input;

/// <summary>A node or component that hears presses on its node, or on a hit target under it. Every down is followed by one up.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Also called when a drag that belongs to another node takes the pointer away.</summary>
    void OnPointerUp(PointerEvent pointer);
}
