/*
 * Turns touch gestures into clicks, long touches and drags of the scroll view. A hold arms a timer
 * that StepLongTouch checks; a drag or a release disarms it, and a long touch that has fired
 * swallows the click that follows. A drag begins in OnBeginDrag, which pinches use too, and ends
 * in OnRelease or OnSwipe, whichever comes first. Clicks and long touches are reported as
 * fractions of the canvas, and dropped outside it.
 */
namespace Vitrail.Game.Painting.Canvas.Gestures;

public sealed partial class GamingScrollController
{
    private const float LongTouchSeconds = 0.7f;

    /// <summary>The made-up pointer that drags the scroll view, whichever fingers move.</summary>
    private readonly PointerEvent _enginePointerEvent = new();

    private (float Due, Vector2 Position)? _longTouch;
    private bool _longTouchTriggered;
    private bool _dragging;
    private bool _scrolling;

    private void ListenToGestures() => controller.InitCallbacks(new MultiTouchInitParams
    {
        OnClick = OnClick,
        OnHold = OnHold,
        OnBeginDrag = OnBeginDrag,
        OnDrag = OnDrag,
        OnEndDrag = _ => SendTranslationEndEvent(),
        OnRelease = OnRelease,
        OnSwipe = OnSwipe,
        OnBeginPinch = OnBeginPinch,
        OnPinch = OnPinch,
        OnEndPinch = OnEndPinch,
    });

    private void OnClick(MultiTouchEvent gesture)
    {
        RunClear();
        // Read before ResetLongTouch clears it.
        var wasLong = _longTouchTriggered;
        ResetLongTouch();
        if (!wasLong && Normalize(gesture.data.pStart) is { } position)
            _callbacks.ClickCallback?.Invoke(new GamingScrollCallbackClick(position));
    }

    private void OnHold(MultiTouchEvent gesture)
    {
        (_scrolling, _longTouchTriggered) = (false, false);
        scrollRect.StopMovement();
        _longTouch = (GameTime.Now + LongTouchSeconds, gesture.data.pStart);
    }

    private void StepLongTouch()
    {
        // A press at 10.0 seconds falls due at 10.7; clearing it then makes it fire only once.
        if (_longTouch is not var (due, pressed) || GameTime.Now < due)
            return;
        (_longTouch, _longTouchTriggered) = (null, true);
        if (Normalize(pressed) is not { } position)
            return;
        Log.Info("Send Long Touch !!!");
        _callbacks.LongTouchCallback?.Invoke(new GamingScrollCallbackLongTouch(position));
    }

    private void ResetLongTouch() => (_longTouch, _longTouchTriggered) = (null, false);

    private void OnBeginDrag(MultiTouchEvent gesture)
    {
        ResetLongTouch();
        // Nothing begins while the view is not scrollable, as during a reset. OnDrag tries again
        // with each move, so the drag takes hold once scrolling is allowed.
        if (_dragging || !scrollRect.Scrollable)
            return;
        (_enginePointerEvent.Position, _enginePointerEvent.PressedNode) = (gesture.data.pCurrent, gesture.data.currentRaycast);
        scrollRect.ForceBeginDrag(_enginePointerEvent);
        _dragging = _needUpdate = true;
        PlayerMoves++;
    }

    private void OnDrag(MultiTouchEvent gesture)
    {
        RunClear();
        if (_dragging)
            DragBy(gesture.data.pDelta);
        else
            OnBeginDrag(gesture);
    }

    private void OnRelease(MultiTouchEvent gesture)
    {
        // Leaves _longTouchTriggered alone, as a click that comes after the release still needs
        // it.
        _longTouch = null;
        // If a swipe has ended the drag already, EndDrag answers false and the content keeps its
        // movement.
        if (EndDrag())
            scrollRect.StopMovement();
    }

    private void OnSwipe(MultiTouchEvent gesture)
    {
        RunClear();
        // This operator does not short-circuit, so EndDrag runs even when _scrolling is already
        // true.
        _scrolling |= EndDrag();
    }

    private void DragBy(Vector2 delta)
    {
        _enginePointerEvent.Position += delta;
        scrollRect.OnDrag(_enginePointerEvent);
    }

    /// <summary>Answers whether there was a drag to end.</summary>
    private bool EndDrag()
    {
        if (!_dragging)
            return false;
        _dragging = false;
        scrollRect.OnDragEnd(_enginePointerEvent);
        return true;
    }

    /// <summary>A point of the screen as a fraction of the canvas; none when it lies outside.</summary>
    private Vector2? Normalize(Vector2 screenPoint)
    {
        var (rect, local) = (renderTargetTransform.Rect, renderTargetTransform.ToLocal(screenPoint));
        // With a rect from (-500, -500) and a size of 1000 each way, the local point (0, 250)
        // gives (0.5, 0.75).
        return rect.Contains(local) ? (local - rect.Min) / rect.Size : null;
    }
}
