namespace Vitrail.Game.Painting.Canvas.Gestures;

/// <summary>Pans and zooms the canvas, which lies in the middle of a scroll view's content, and reports taps on it.</summary>
/// <param name="renderTargetTransform">The canvas.</param>
public sealed partial class GamingScrollController(ScrollView scrollRect, Node renderTargetTransform, MultiTouchEventController controller)
    : Component
{
    /// <summary>A glide slower than this, in units a second, has ended.</summary>
    private const float RestSpeed = 5;

    private GamingScrollCallbackParams _callbacks = new();
    private float _minScale = 0.9f;
    private float _maxScale = 8;
    private float _scaleDefault = 1;
    private Vector2 _viewCenterOffset;
    private bool _needUpdate;

    /// <summary>Run at the start of a tap, a drag step and a swipe.</summary>
    public Action? ClearCallback { get; set; }

    public float Zoom { get => Content.Scale.X; private set => Content.Scale = new Vector2(value); }

    /// <summary>How many times the player has begun to pan or zoom, as against the moves that the canvas makes by itself.</summary>
    public int PlayerMoves { get; private set; }

    private Node Content => scrollRect.Content;

    /// <param name="centerOffset">From the middle of the view to where a focused point is brought.</param>
    /// <param name="scale">The zoom that counts as not zoomed.</param>
    public void Init(float minZoomScale, float maxZoomScale, Vector2 centerOffset, GamingScrollCallbackParams gParams, float scale)
    {
        (_minScale, _maxScale, _viewCenterOffset, _callbacks, _scaleDefault) = (minZoomScale, maxZoomScale, centerOffset, gParams, scale);
        ForceUpdate();
    }

    /// <summary>The zoom that counts as not zoomed: the one at which the whole canvas fits the view.</summary>
    public float FittedZoom => _scaleDefault;

    public float GetNormalizedScale() => Math.Clamp((Zoom / _scaleDefault - _minScale) / (_maxScale / _scaleDefault - _minScale), 0, 1);

    public void SetMaxZoomScale(float scale) => _maxScale = scale;

    /// <summary>
    /// Takes another zoom as the one that fits the view, once the view has changed size. A view at the fitted zoom and in the middle
    /// follows it; any other keeps its zoom and place, and eases back within the new limits where it now lies beyond them.
    /// </summary>
    public void Refit(float scale)
    {
        if (Math.Abs(scale - _scaleDefault) <= ScaleTolerance)
            return;
        var isFitted = _reset is null && _wheelTarget is null && !_dragging
            && Math.Abs(Zoom - _scaleDefault) <= ScaleTolerance && scrollRect.ContentPosition.LengthSquared() <= 1;
        _scaleDefault = scale;
        if (isFitted)
        {
            Zoom = scale;
        }
        else if (!_dragging && Limit(Zoom) != Zoom)
        {
            _lastPinchCenter = scrollRect.ToWorld(scrollRect.Rect.Centre);
            _revisionSpeed ??= 0;
        }
        SendZoomEvent();
    }

    /// <summary>Has the room around the canvas worked out anew in the next frame.</summary>
    public void ForceUpdate() => _needUpdate = true;

    /// <summary>Stops every movement that the controller makes by itself, and gives the canvas back to the player.</summary>
    public void ClearState()
    {
        StopZooming();
        EndDrag();
        (_reset, scrollRect.Scrollable) = (null, true);
    }

    public void ResetState() => controller.ResetState();

    public void RunClear() => ClearCallback?.Invoke();

    protected override void OnCreated() => ListenToGestures();

    protected override void OnEnabled() => Screen.Resized += ForceUpdate;

    protected override void OnDisabled() => Screen.Resized -= ForceUpdate;

    protected override void OnUpdate()
    {
        StepLongTouch();
        StepWheel();
        StepRevision();
        StepReset();
        if (_scrolling && Math.Abs(scrollRect.Velocity.X) < RestSpeed && Math.Abs(scrollRect.Velocity.Y) < RestSpeed)
        {
            _scrolling = false;
            SendTranslationEndEvent();
        }
        if (_needUpdate)
            FitContent();
    }

    /// <summary>Leaves half a view of room beyond each edge, so that every part of the canvas can be brought to the middle.</summary>
    private void FitContent()
    {
        var visible = renderTargetTransform.Size * renderTargetTransform.Scale * Zoom;
        Content.SizeDelta = (Vector2.Max(visible, scrollRect.Size) + scrollRect.Size) / Zoom;
        _needUpdate = false;
    }

    private void SendZoomEvent()
    {
        ForceUpdate();
        _callbacks.ZoomChangedCallback?.Invoke(new GamingScrollCallbackZoomChanged(GetNormalizedScale(), Zoom));
    }

    private void SendTranslationEndEvent() =>
        _callbacks.TranslationEndCallback?.Invoke(new GamingScrollCallbackTranslationEnd(Content.AnchoredPosition));
}
