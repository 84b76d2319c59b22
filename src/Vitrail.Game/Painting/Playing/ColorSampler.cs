using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Playing;

/// <summary>Finds the empty area that a touch means: the nearest one within a finger's reach, searched in square rings.</summary>
/// <param name="onlyIn">With a group, areas of other colours are passed over.</param>
public readonly struct ColorSampler(GamingAreasRenderer renderer, Dictionary<int, LevelAreaData> areas, LevelGroupData? onlyIn)
{
    /// <summary>In stencil pixels, at a zoom of 1.</summary>
    private const float Reach = 50;

    /// <param name="position">From 0 to 1 across the picture, y up.</param>
    public LevelAreaData? SampleAtPositionWithZoomScale(Vector2 position, float zoom)
    {
        if (!renderer.IsVaild())
            return null;
        var (width, height) = ((int)renderer.stencilSize.X, (int)renderer.stencilSize.Y);
        var (x, y) = ((int)(position.X * width), (int)((1 - position.Y) * height));
        for (int ring = 0, rings = (int)MathF.Ceiling(Reach / zoom); ring <= rings; ring++)
        {
            var (right, bottom) = (Math.Min(x + ring, width - 1), Math.Min(y + ring, height - 1));
            if (SampleCurrentRadius(x, y, Math.Max(x - ring, 0), Math.Max(y - ring, 0), right, bottom) is { } area)
                return area;
        }
        return null;
    }

    private static int GetStep(int start, int end) => Math.Sign(end - start);

    private LevelAreaData? SampleCurrentRadius(int x, int y, int left, int top, int right, int bottom) =>
        ScanHorizontal(x, left, top) ?? ScanHorizontal(x, right, top) ?? ScanHorizontal(x, left, bottom) ?? ScanHorizontal(x, right, bottom)
        ?? ScanVertical(y, top, left) ?? ScanVertical(y, bottom, left) ?? ScanVertical(y, top, right) ?? ScanVertical(y, bottom, right);

    private LevelAreaData? ScanHorizontal(int start, int end, int y) => Scan(start, y, GetStep(start, end), 0, Math.Abs(end - start));

    private LevelAreaData? ScanVertical(int start, int end, int x) => Scan(x, start, 0, GetStep(start, end), Math.Abs(end - start));

    /// <summary>From the middle of a ring's edge towards its corner, which is left out.</summary>
    private LevelAreaData? Scan(int x, int y, int stepX, int stepY, int length)
    {
        for (var i = 0; i < Math.Max(length, 1); i++)
        {
            if (TryGetAreaAt(x + i * stepX, y + i * stepY) is { } area)
                return area;
        }
        return null;
    }

    private LevelAreaData? TryGetAreaAt(int x, int y) =>
        renderer.GetStencilColor(x, y) is { A: > 0 } pixel
        && areas.GetValueOrDefault(pixel.B + 256 * pixel.G) is { BeingFilled: false } area
        && (onlyIn is null || area.MyGroup == onlyIn)
            ? area
            : null;
}
