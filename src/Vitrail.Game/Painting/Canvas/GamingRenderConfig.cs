namespace Vitrail.Game.Painting.Canvas;

/// <summary>The geometry of the canvas for one open picture. Sizes are in pixels.</summary>
public sealed class GamingRenderConfig
{
    public enum CanvasShape
    {
        Square,
        Wallpaper,
    }

    public float aspectRatio { get; init; }

    public float minScale { get; init; }

    public float maxScale { get; init; }

    public Vector2 outlineTextureSize { get; init; }

    /// <summary>The space in which boxes and number positions are given.</summary>
    public Vector2 stencilTextureSize { get; init; }

    public Vector2 thumbnailSaveSize { get; init; }

    /// <summary>The finished picture, before the device's scale factor.</summary>
    public Vector2 wallpaperSaveSize { get; init; }

    public CanvasShape canvasShape { get; init; }

    /// <summary>What every picture uses.</summary>
    public static GamingRenderConfig CreateSquare() => new()
    {
        aspectRatio = 1,
        minScale = 0.9f,
        maxScale = 10,
        outlineTextureSize = new Vector2(BoundingBoxData.LayerSide),
        stencilTextureSize = new Vector2(BoundingBoxData.LayerSide),
        thumbnailSaveSize = new Vector2(512),
        wallpaperSaveSize = new Vector2(BoundingBoxData.LayerSide),
        canvasShape = CanvasShape.Square,
    };
}
