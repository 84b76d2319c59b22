namespace Vitrail.Game.Painting.Canvas;

/// <summary>Stencil pixels count from the top left, canvas units from the bottom left.</summary>
public static class CanvasSpace
{
    public static Vector2 TranslatePoint(Vector2 point, Vector2 stencilSize, Vector2 rendererSize) =>
        new Vector2(point.X / stencilSize.X, 1 - point.Y / stencilSize.Y) * rendererSize;

    /// <param name="normalized">From 0 to 1 across the canvas, y upward.</param>
    public static Vector2 ToStencil(Vector2 normalized, Vector2 stencilSize) => new Vector2(normalized.X, 1 - normalized.Y) * stencilSize;
}
