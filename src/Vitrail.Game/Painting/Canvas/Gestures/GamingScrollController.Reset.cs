namespace Vitrail.Game.Painting.Canvas.Gestures;

public sealed partial class GamingScrollController
{
    private const float ResetSmoothTime = 0.05f;
    private const float ResetMaxZoomSpeed = 3000;
    private const float ResetMaxSpeed = 90_000;
    private const float PositionTolerance = 0.01f;
    private const float CompletedZoom = 0.8f;
    private const float TranslateSeconds = 0.8f;

    private (Vector2 Position, float Scale)? _reset;
    private (Vector2 Position, float Scale) _resetSpeed;

    /// <summary>Whether the canvas is on its way to a reset or a focus.</summary>
    public bool isReseting => _reset is not null;

    /// <summary>Glides back to the middle of the canvas at a zoom; when immediate, only sets the zoom.</summary>
    public void ResetScroll(float targetScale, bool immediate)
    {
        if (immediate)
            Zoom = targetScale;
        else
            BeginReset(renderTargetTransform.Rect.Centre, targetScale);
        ForceUpdate();
    }

    /// <summary>Glides to a point of the canvas, at a zoom from 0 to 1 between the limits.</summary>
    /// <returns>The content's world position that centres the point at the zoom that it glides to.</returns>
    public Vector2 Focus(Vector2 normalizedPosition, float normalizedZoomScale)
    {
        var point = renderTargetTransform.Rect.Min + normalizedPosition * renderTargetTransform.Size;
        var scale = ScaleAt(normalizedZoomScale);
        var position = GetFocusLocalPos(point, scale);
        BeginReset(point, scale);
        return position;
    }

    /// <summary>The zoom that lies so far from the smallest to the largest, from 0 to 1.</summary>
    public float ScaleAt(float normalizedZoomScale) => float.Lerp(_minScale, _maxScale, normalizedZoomScale);

    /// <summary>Shows the whole canvas, a finished one a little smaller. The task ends when it has come to rest.</summary>
    public Task ResetForExit(bool completed)
    {
        ResetScroll(_scaleDefault * (completed ? CompletedZoom : 1), immediate: false);
        return Wait.Until(() => !isReseting || !IsRunning);
    }

    /// <summary>The content's world position that puts a local point of the canvas in the middle of the view at a zoom.</summary>
    public Vector2 GetFocusLocalPos(Vector2 focusPos, float focusScale)
    {
        var (centre, position) = (scrollRect.ToWorld(scrollRect.Rect.Centre + _viewCenterOffset), Content.WorldPosition);
        return centre - (renderTargetTransform.ToWorld(focusPos) - position) * (focusScale / Zoom);
    }

    /// <summary>Moves the content with a tween. The player cannot move it until <see cref="ClearState"/> or a reset.</summary>
    public void TranslateWithScale(Vector2 worldPos, float scale)
    {
        ClearState();
        scrollRect.Scrollable = false;
        Content.MoveToWorld(worldPos, TranslateSeconds, Ease.InOutCubic).Forget();
        Content.ScaleTo(scale, TranslateSeconds, Ease.InOutCubic).OnUpdate(ForceUpdate).Forget();
    }

    // Worked out in the view's own units, so that the page may slide meanwhile.
    private void BeginReset(Vector2 point, float scale)
    {
        ClearState();
        Content.KillTweens();
        scrollRect.Scrollable = false;
        var inContent = Vector2.Transform(point, renderTargetTransform.LocalMatrix);
        (_reset, _resetSpeed) = ((_viewCenterOffset - inContent * scale, scale), default);
    }

    private void StepReset()
    {
        if (_reset is not var (target, targetScale))
            return;
        var (from, delta) = (Content.AnchoredPosition, GameTime.Delta);
        var scale = Smoothing.Damp(Zoom, targetScale, ref _resetSpeed.Scale, ResetSmoothTime, ResetMaxZoomSpeed, delta);
        var position = Smoothing.Damp(from, target, ref _resetSpeed.Position, ResetSmoothTime, ResetMaxSpeed, delta);
        var arrived = Math.Abs(scale - targetScale) <= ScaleTolerance && Vector2.Distance(position, target) <= PositionTolerance;
        (Zoom, scrollRect.ContentPosition) = arrived ? (targetScale, target) : (scale, position);
        SendZoomEvent();
        if (!arrived)
            return;
        (_reset, scrollRect.Scrollable) = (null, true);
        SendTranslationEndEvent();
    }
}
