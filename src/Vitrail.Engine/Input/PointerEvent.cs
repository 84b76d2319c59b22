namespace Vitrail.Engine.Input;

/// <summary>
/// The state of one pointer, in screen pixels with y up. The router reuses one record for each pointer, so copy what you keep.
/// A record can also be made up, or passed on, to drive another handler.
/// </summary>
public sealed class PointerEvent
{
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event; at the beginning of a drag, since the press.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The node that the press hit.</summary>
    public Node? PressedNode { get; set; }

    public bool IsDragging { get; set; }

    public bool IsMostlyHorizontal => Math.Abs(Delta.X) > Math.Abs(Delta.Y);
}
