using Vitrail.Game.Painting.Canvas.Gestures;

namespace Vitrail.Game.Painting.Playing;

// What follows the zoom: which numbers show, how sharp the lines are, and the button that resets the view.
public sealed partial class GamingController
{
    private const float ResetFadeSeconds = 0.2f;

    private const float SameZoom = 0.05f;

    /// <summary>From 0.15 at the smallest zoom, rising quickly, to 1 well before the largest.</summary>
    public static float GetNumberMeshAlpha(float normalisedZoom) =>
        Math.Clamp(1 - (1 - normalisedZoom) * (1 - normalisedZoom), 0, 0.85f) + 0.15f;

    public void OnClickReset()
    {
        view.Guide.HideHand();
        Scroll.ResetScroll(Scroll.FittedZoom, immediate: false);
    }

    /// <summary>
    /// The layout's zoom, or a smaller one where the window leaves less room: the whole picture lies in the middle of the canvas,
    /// as wide as the canvas at most and clear of the top bar and the palette.
    /// </summary>
    private float RoomZoom()
    {
        var (canvas, picture) = (view.Canvas.WorldRect, view.Canvas.Picture.WorldRect);
        var bar = Math.Max(canvas.Top - view.TopBar.WorldRect.Y, view.BottomBar.WorldRect.Top - canvas.Y);
        var height = canvas.Height - 2 * (bar + Theme.Gutter * view.BottomBar.WorldMatrix.M11);
        var side = Math.Min(canvas.Width, height);
        var layout = AppModel.Instance.GamingScaleDefault;
        return picture.Width > 0 && side > 0 ? Math.Min(layout, Scroll.Zoom * side / picture.Width) : layout;
    }

    /// <summary>After the window or the room for the canvas has changed size.</summary>
    private void Refit() => Scroll.Refit(RoomZoom());

    private void InitOutline()
    {
        view.Canvas.Picture.ShowOutline(Model.TextureOutline);
        view.Canvas.Picture.UpdateOutlineSmoothState(Scroll.Zoom);
    }

    private void OnGameViewRendererZoomChanged(GamingScrollCallbackZoomChanged zoom)
    {
        // The canvas glides by itself to a hint or to the hand's pane; any other zoom is the player's, and the hand's pane may be
        // out of sight after it.
        if (!Scroll.isReseting)
            view.Guide.HideHand();
        UpdateNumberMeshAlpha(zoom.normalizedScale);
        view.Canvas.Picture.UpdateOutlineSmoothState(zoom.absoluteScale);
        UpdateResetButtonState();
    }

    private void UpdateNumberMeshAlpha(float normalisedZoom) => view.Canvas.Numbers.UpdateNumberAlpha(GetNumberMeshAlpha(normalisedZoom));

    private Task NumberMeshDoFadeOn(float normalisedZoom) => view.Canvas.Numbers.NumberFadeOn(GetNumberMeshAlpha(normalisedZoom));

    private void OnGameContentTransformChange(GamingScrollCallbackTranslationEnd end) => UpdateResetButtonState();

    private void UpdateResetButtonState()
    {
        var isAway = !IsLeaving
            && (view.Canvas.ContentPosition.LengthSquared() > 1 || Math.Abs(Scroll.Zoom - Scroll.FittedZoom) > SameZoom);
        if (isAway == view.Reset.AcceptsInput)
            return;
        view.Reset.AcceptsInput = isAway;
        view.Reset.FadeTo(isAway ? 1 : 0, ResetFadeSeconds).OnUpdate(view.FitPaletteBesideReset);
    }
}
