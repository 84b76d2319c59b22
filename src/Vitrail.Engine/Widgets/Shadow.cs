using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>A soft shadow under a rounded rectangle. It is blurred once, into a small image whose edges are then stretched.</summary>
public sealed record Shadow(Colour Colour, float OffsetY, float Sigma)
{
    private static readonly Dictionary<(Shadow, int), SKImage> Patches = [];
    private static readonly SKPaint Paint = new();
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>How far the blur spreads from the shape's edge.</summary>
    internal float Reach => MathF.Ceiling(Sigma * 2.5f);

    /// <param name="isCovered">An opaque shape will hide the middle, which then need not be filled.</param>
    internal void Draw(in DrawContext context, float radius, bool isCovered)
    {
        var corner = (int)radius + 2 * Reach;
        var outer = SKRect.Inflate(context.Bounds, Reach, Reach);
        outer.Offset(0, OffsetY);

        // A shape smaller than its blur shows only the outer part of each corner.
        var (width, height) = (Math.Min(corner, outer.Width / 2), Math.Min(corner, outer.Height / 2));
        var side = 2 * corner + 2;
        ReadOnlySpan<float> fromX = [0, width, side - width, side], fromY = [0, height, side - height, side];
        ReadOnlySpan<float> toX = [outer.Left, outer.Left + width, outer.Right - width, outer.Right];
        ReadOnlySpan<float> toY = [outer.Top, outer.Top + height, outer.Bottom - height, outer.Bottom];
        var patch = Patch((int)radius, (int)side);
        Paint.Color = context.Paint(Colour.White);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && isCovered)
                    continue;
                var source = new SKRect(
                    x == 1 ? side / 2 - 0.5f : fromX[x], y == 1 ? side / 2 - 0.5f : fromY[y],
                    x == 1 ? side / 2 + 0.5f : fromX[x + 1], y == 1 ? side / 2 + 0.5f : fromY[y + 1]);
                context.Canvas.DrawImage(patch, source, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), Smooth, Paint);
            }
        }
    }

    private SKImage Patch(int radius, int side)
    {
        if (Patches.TryGetValue((this, radius), out var patch))
            return patch;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Sigma);
        using var paint = new SKPaint { Color = new SKColor(Colour.Argb), MaskFilter = blur, IsAntialias = true };
        surface.Canvas.DrawRoundRect(new SKRect(Reach, Reach, side - Reach, side - Reach), radius, radius, paint);
        return Patches[(this, radius)] = surface.Snapshot();
    }
}
