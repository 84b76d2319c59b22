namespace Vitrail.Game.Painting.Canvas.Gestures;

/// <summary>Who hears what the player does with the canvas.</summary>
public sealed class GamingScrollCallbackParams
{
    public Action<GamingScrollCallbackLongTouch>? LongTouchCallback { get; init; }

    public Action<GamingScrollCallbackClick>? ClickCallback { get; init; }

    public Action<GamingScrollCallbackZoomChanged>? ZoomChangedCallback { get; init; }

    public Action<GamingScrollCallbackTranslationEnd>? TranslationEndCallback { get; init; }
}

/// <param name="normalizedTouchPosition">From 0 to 1 across the canvas, y upward.</param>
public readonly record struct GamingScrollCallbackClick(Vector2 normalizedTouchPosition);

/// <inheritdoc cref="GamingScrollCallbackClick"/>
public readonly record struct GamingScrollCallbackLongTouch(Vector2 normalizedTouchPosition);

/// <param name="normalizedScale">The zoom from 0 to 1 between its limits.</param>
public readonly record struct GamingScrollCallbackZoomChanged(float normalizedScale, float absoluteScale);

/// <param name="endPosition">The content's anchored position.</param>
public readonly record struct GamingScrollCallbackTranslationEnd(Vector2 endPosition);
