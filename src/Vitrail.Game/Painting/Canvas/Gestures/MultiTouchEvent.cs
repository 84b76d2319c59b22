/*
 * Gives each gesture its own type, so a receiver can tell them apart by type alone. The types add
 * no members: all they carry is the inherited data, one object that the controller shares among
 * its events.
 */
namespace Vitrail.Game.Painting.Canvas.Gestures;

/// <summary>A gesture. Events and their data are reused, so copy what you keep.</summary>
public abstract class MultiTouchEvent
{
    public required MultiTouchEventData data { get; init; }
}

public sealed class MultiTouchClick : MultiTouchEvent;

public sealed class MultiTouchDrag : MultiTouchEvent;

public sealed class MultiTouchBeginDrag : MultiTouchEvent;

public sealed class MultiTouchEndDrag : MultiTouchEvent;

public sealed class MultiTouchPinch : MultiTouchEvent;

public sealed class MultiTouchBeginPinch : MultiTouchEvent;

public sealed class MultiTouchEndPinch : MultiTouchEvent;

public sealed class MultiTouchSwipe : MultiTouchEvent;

public sealed class MultiTouchHold : MultiTouchEvent;

public sealed class MultiTouchRelease : MultiTouchEvent;
