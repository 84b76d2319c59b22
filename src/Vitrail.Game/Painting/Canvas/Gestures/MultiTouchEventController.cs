/*
 * Keeps up to two pressed fingers in a list and moves a small state machine between idle, hold,
 * drag and pinch as they press, move and lift. Lifting the last finger decides between a swipe,
 * the end of a drag and a click. The handlers fill one shared data object and send prebuilt events
 * through the callbacks, so a receiver must read the data during the call. Until InitCallbacks has
 * run, gestures are tracked but nobody hears them.
 */
namespace Vitrail.Game.Painting.Canvas.Gestures;

/// <summary>Turns the presses and drags of at most two fingers into gestures.</summary>
public sealed class MultiTouchEventController : Component, IPressHandler, IDragHandler
{
    private const float HoldSeconds = 0.033f;
    private const float SwipeDeltaThreshold = 5;
    private const float SwipeReleaseTimeThreshold = 0.1f;

    private readonly List<TouchInfo> _touchInfoList = new(2);
    private readonly MultiTouchEventData _cachedEventData = new();
    private readonly Dictionary<Type, MultiTouchEvent> _events;
    private MultiTouchInitParams _callbacks = new();
    private TouchState _state;
    private Vector2 _dragDelta;
    private float _dragDeltaTime;
    private float _lastDragTime;
    private float? _holdDue;

    /// <summary>A movement has been handled since a finger was last lifted, so the next one may be a pinch.</summary>
    private bool _mutilDragFix;

    public MultiTouchEventController()
    {
        var data = _cachedEventData;
        MultiTouchEvent[] events =
        [
            new MultiTouchClick { data = data }, new MultiTouchHold { data = data }, new MultiTouchRelease { data = data },
            new MultiTouchBeginDrag { data = data }, new MultiTouchDrag { data = data }, new MultiTouchEndDrag { data = data },
            new MultiTouchBeginPinch { data = data }, new MultiTouchPinch { data = data }, new MultiTouchEndPinch { data = data },
            new MultiTouchSwipe { data = data },
        ];
        _events = events.ToDictionary(gesture => gesture.GetType());
    }

    private enum TouchState
    {
        Idle,
        Hold,
        Drag,
        Pinch,
    }

    /// <summary>
    /// Judged by the last movement, not the whole drag: it must be longer than 5 pixels and less
    /// than 0.1 seconds old, so a finger that rests before lifting does not swipe.
    /// </summary>
    private bool IsSwipe => _dragDelta.Length() > SwipeDeltaThreshold && GameTime.Now - _lastDragTime < SwipeReleaseTimeThreshold;

    public void InitCallbacks(MultiTouchInitParams mParams) => _callbacks = mParams;

    /// <summary>
    /// Sends no end event. Fingers still down are forgotten, so their later moves and lifts are
    /// ignored until they press again.
    /// </summary>
    public void ResetState()
    {
        _touchInfoList.Clear();
        (_state, _holdDue) = (TouchState.Idle, null);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Find(pointer) >= 0 || _touchInfoList.Count == 2)
            return;
        // Anchors the first finger anew where it now is, so that a pinch measures from the moment
        // both fingers are down.
        if (_touchInfoList is [var other])
            _touchInfoList[0] = other with { startPos = other.lastPos };
        else
            (_cachedEventData.pStart, _holdDue) = (pointer.Position, GameTime.Now + HoldSeconds);
        _touchInfoList.Add(new TouchInfo(pointer.PointerId, pointer.Position, pointer.Position));
        (_dragDelta, _dragDeltaTime, _lastDragTime) = (Vector2.Zero, 0, 0);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        // Starts the finger afresh here, so that travel before the drag was recognised stays out
        // of the first delta.
        if (Find(pointer) is >= 0 and var finger)
            _touchInfoList[finger] = new TouchInfo(pointer.PointerId, pointer.Position, pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var finger = Find(pointer);
        if (finger < 0)
            return;
        // This copy keeps the previous position, from which both steps work out their deltas,
        // while the list takes the new one.
        var touch = _touchInfoList[finger];
        _touchInfoList[finger] = touch with { lastPos = pointer.Position };
        var pinches = _touchInfoList.Count == 2 && _mutilDragFix;
        if (pinches)
            StepPinch(touch, _touchInfoList[1 - finger], pointer.Position);
        else
            StepDrag(touch, pointer.Position);
        (_dragDelta, _dragDeltaTime, _lastDragTime) = (pinches ? _cachedEventData.pDelta : pointer.Delta, GameTime.Delta, GameTime.Now);
        _mutilDragFix = true;
    }

    /// <summary>The pointer's going up has ended the gesture already.</summary>
    public void OnDragEnd(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var finger = Find(pointer);
        if (finger < 0)
            return;
        _touchInfoList.RemoveAt(finger);
        _mutilDragFix = false;
        if (_touchInfoList is [var other])
            GoOnWith(other);
        else
            EndGesture(pointer.Position);
    }

    protected override void OnUpdate()
    {
        if (_holdDue is not { } due || GameTime.Now < due)
            return;
        // Dropped even when a drag has begun, so a press has one chance of a timed hold.
        _holdDue = null;
        if (_state != TouchState.Idle)
            return;
        _state = TouchState.Hold;
        SendEvent<MultiTouchHold>(_callbacks.OnHold);
    }

    /// <summary>
    /// Returns -1 for a finger that is not tracked. It also stores the pressed node in the shared
    /// data, so handlers call it before they send anything.
    /// </summary>
    private int Find(PointerEvent pointer)
    {
        _cachedEventData.currentRaycast = pointer.PressedNode;
        var finger = _touchInfoList.Count - 1;
        while (finger >= 0 && _touchInfoList[finger].touchId != pointer.PointerId)
            finger--;
        return finger;
    }

    private void StepDrag(TouchInfo touch, Vector2 position)
    {
        var data = _cachedEventData;
        (data.pStart, data.pCurrent, data.pDelta) = (touch.startPos, position, position - touch.lastPos);
        if (_state != TouchState.Drag)
        {
            _state = TouchState.Drag;
            SendEvent<MultiTouchBeginDrag>(_callbacks.OnBeginDrag);
        }
        SendEvent<MultiTouchDrag>(_callbacks.OnDrag);
    }

    private void StepPinch(TouchInfo touch, TouchInfo other, Vector2 position)
    {
        var data = _cachedEventData;
        // With fingers at x = 100 and 300 and the second moving to 320, the middle goes from 200
        // to 210, so pDelta is 10; dCurrent is 220 and dDelta 20.
        data.pStart = (other.startPos + touch.startPos) / 2;
        data.pCurrent = (other.lastPos + position) / 2;
        data.pDelta = (position - touch.lastPos) / 2;
        data.dStart = Vector2.Distance(other.startPos, touch.startPos);
        data.dCurrent = Vector2.Distance(other.lastPos, position);
        data.dDelta = data.dCurrent - Vector2.Distance(other.lastPos, touch.lastPos);
        if (_state == TouchState.Pinch)
        {
            SendEvent<MultiTouchPinch>(_callbacks.OnPinch);
            return;
        }
        _state = TouchState.Pinch;
        SendEvent<MultiTouchBeginPinch>(_callbacks.OnBeginPinch);
    }

    /// <summary>
    /// After a pinch the state becomes a drag without a begin event, so the remaining finger's next
    /// move sends OnDrag straight after OnEndPinch.
    /// </summary>
    private void GoOnWith(TouchInfo remaining)
    {
        _touchInfoList[0] = remaining with { startPos = remaining.lastPos };
        if (_state != TouchState.Pinch)
            return;
        (_cachedEventData.pStart, _cachedEventData.pDelta) = (remaining.lastPos, Vector2.Zero);
        SendEvent<MultiTouchEndPinch>(_callbacks.OnEndPinch);
        _state = TouchState.Drag;
    }

    private void EndGesture(Vector2 position)
    {
        var ended = _state;
        (_state, _holdDue, _cachedEventData.pStart) = (TouchState.Idle, null, position);
        // A swipe replaces the end of the drag and the release. Its pDelta is a speed: a last step
        // of 8 pixels in a frame of 0.016 seconds gives 500 a second.
        if (ended == TouchState.Drag && IsSwipe && _dragDeltaTime > 0)
        {
            _cachedEventData.pDelta = _dragDelta / _dragDeltaTime;
            SendEvent<MultiTouchSwipe>(_callbacks.OnSwipe);
            return;
        }

        // A tap lifted before the hold fell due still gets its hold first, so the order is hold,
        // release, click.
        if (ended == TouchState.Idle)
            SendEvent<MultiTouchHold>(_callbacks.OnHold);
        if (ended == TouchState.Drag)
            SendEvent<MultiTouchEndDrag>(_callbacks.OnEndDrag);
        SendEvent<MultiTouchRelease>(_callbacks.OnRelease);

        // A pause takes the pointer away, which is no tap.
        if (ended is TouchState.Idle or TouchState.Hold && !App.IsPaused)
            SendEvent<MultiTouchClick>(_callbacks.OnClick);
    }

    /// <summary>
    /// The type must be among those built in the constructor, or the lookup throws once a callback
    /// is set.
    /// </summary>
    private void SendEvent<TGesture>(Action<MultiTouchEvent>? callback)
        where TGesture : MultiTouchEvent => callback?.Invoke(_events[typeof(TGesture)]);

    private readonly record struct TouchInfo(int touchId, Vector2 startPos, Vector2 lastPos);
}
