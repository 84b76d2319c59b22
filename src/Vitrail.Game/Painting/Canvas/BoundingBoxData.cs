using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

/// <summary>An area's box in stencil pixels, rows counted from the top. The corners lie a little outside it.</summary>
public readonly record struct BoundingBoxData(int index, int x_min, int x_max, int y_min, int y_max)
{
    public const int LayerSide = 2048;

    private const int Margin = 5;

    /// <summary>Boxes come from the description rather than from a scan of the stencil, so each counts as one pixel.</summary>
    private const int coverageCounter = 1;

    public Vector2 center => new Vector2(x_min + x_max, y_min + y_max) / 2;

    public Vector2 TopLeft => ClampCorner(new Vector2(x_min - Margin, y_max + Margin));

    public Vector2 BottomLeft => ClampCorner(new Vector2(x_min - Margin, y_min - Margin));

    public Vector2 BottomRight => ClampCorner(new Vector2(x_max + Margin, y_min - Margin));

    public Vector2 TopRight => ClampCorner(new Vector2(x_max + Margin, y_max + Margin));

    public float area => (float)(y_max - y_min) * (x_max - x_min);

    public float unfillRate => area - coverageCounter;

    public static BoundingBoxData Of(LevelAreaSource source) =>
        new(source.Index, source.XMin, source.XMax, LayerSide - 1 - source.YMin, LayerSide - 1 - source.YMax);

    private static Vector2 ClampCorner(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, new Vector2(LayerSide));
}
