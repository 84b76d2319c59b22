namespace Vitrail.Game.Painting.Canvas.Gestures;

public sealed partial class GamingScrollController : IWheelHandler
{
    private const float ZoomPerNotch = 1.25f;

    /// <summary>How quickly the zoom follows the wheel, per second.</summary>
    private const float WheelEasing = 22;
    private const float ScaleTolerance = 0.001f;
    private const float RevisionSmoothTime = 0.1f;
    private const float RevisionMaxSpeed = 10_000;

    /// <summary>Follows the fingers beyond the limits, so they must come back as far before the zoom changes again.</summary>
    private float _unclampedScale;
    private Vector2 _lastPinchCenter;
    private float? _wheelTarget;
    private float? _revisionSpeed;

    /// <summary>The wheel pinches about the pointer.</summary>
    public bool OnWheel(Vector2 position, Vector2 notches)
    {
        if (!scrollRect.Scrollable || notches.Y == 0)
            return false;
        ResetLongTouch();
        scrollRect.StopMovement();
        PlayerMoves++;
        (_lastPinchCenter, _revisionSpeed) = (position, null);
        _wheelTarget = Limit((_wheelTarget ?? Zoom) * MathF.Pow(ZoomPerNotch, notches.Y));
        return true;
    }

    private void StepWheel()
    {
        if (_wheelTarget is not { } target)
            return;
        var scale = float.Lerp(target, Zoom, MathF.Exp(-WheelEasing * GameTime.Delta));
        if (StepTowards(target, scale))
            _wheelTarget = null;
    }

    private void OnBeginPinch(MultiTouchEvent gesture)
    {
        OnBeginDrag(gesture);
        if (!_dragging)
            return;
        StopZooming();
        _unclampedScale = Zoom;
    }

    private void OnPinch(MultiTouchEvent gesture)
    {
        if (!_dragging)
        {
            OnBeginPinch(gesture);
            return;
        }

        // Fingers on one spot have no ratio, and a zero would stick for the rest of the pinch.
        var (data, before) = (gesture.data, gesture.data.dCurrent - gesture.data.dDelta);
        if (before >= 1 && data.dCurrent >= 1)
            _unclampedScale *= data.dCurrent / before;
        _lastPinchCenter = data.pCurrent;
        DragBy(data.pDelta);
        ZoomAboutPinch(Limit(_unclampedScale));
    }

    private void OnEndPinch(MultiTouchEvent gesture)
    {
        scrollRect.StopMovement();
        _revisionSpeed = Limit(Zoom) == Zoom ? null : 0;
    }

    /// <summary>Eases back within the limits, when they or the zoom have been changed by other means.</summary>
    private void StepRevision()
    {
        if (_revisionSpeed is not { } speed)
            return;
        var target = Limit(Zoom);
        var scale = Smoothing.Damp(Zoom, target, ref speed, RevisionSmoothTime, RevisionMaxSpeed, GameTime.Delta);
        _revisionSpeed = StepTowards(target, scale) ? null : speed;
    }

    /// <summary>Zooms to the next scale on the way to a target, and answers whether it has arrived.</summary>
    private bool StepTowards(float target, float scale)
    {
        var arrived = Math.Abs(scale - target) <= ScaleTolerance;
        ZoomAboutPinch(arrived ? target : scale);
        if (arrived)
            SendTranslationEndEvent();
        return arrived;
    }

    private void ZoomAboutPinch(float scale)
    {
        var held = Content.ToLocal(_lastPinchCenter);
        Zoom = scale;
        scrollRect.ShiftContent(_lastPinchCenter - Content.ToWorld(held));
        SendZoomEvent();
    }

    private void StopZooming() => _wheelTarget = _revisionSpeed = null;

    /// <summary>
    /// The smallest zoom is a share of the one that fits the view, where the normalised zoom starts too: where that zoom is above 1,
    /// as on a tablet, zooming out further would only leave a small picture in blank paper.
    /// </summary>
    private float SmallestZoom => _minScale * Math.Max(_scaleDefault, 1);

    private float Limit(float scale) => Math.Clamp(scale, SmallestZoom, Math.Max(SmallestZoom, _maxScale));
}
