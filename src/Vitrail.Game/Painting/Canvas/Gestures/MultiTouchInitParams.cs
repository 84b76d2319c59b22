/*
 * Holds the optional callbacks that the controller calls, fixed once built; each takes the base
 * event type.
 */
namespace Vitrail.Game.Painting.Canvas.Gestures;

/// <summary>Who hears each gesture; one without a callback is not delivered.</summary>
public sealed class MultiTouchInitParams
{
    public Action<MultiTouchEvent>? OnClick { get; init; }

    public Action<MultiTouchEvent>? OnDrag { get; init; }

    public Action<MultiTouchEvent>? OnBeginDrag { get; init; }

    public Action<MultiTouchEvent>? OnEndDrag { get; init; }

    public Action<MultiTouchEvent>? OnPinch { get; init; }

    public Action<MultiTouchEvent>? OnBeginPinch { get; init; }

    public Action<MultiTouchEvent>? OnEndPinch { get; init; }

    /// <summary>
    /// Called instead of OnEndDrag and OnRelease, so whatever those two finish must be finished
    /// here as well.
    /// </summary>
    public Action<MultiTouchEvent>? OnSwipe { get; init; }

    public Action<MultiTouchEvent>? OnHold { get; init; }

    public Action<MultiTouchEvent>? OnRelease { get; init; }
}
