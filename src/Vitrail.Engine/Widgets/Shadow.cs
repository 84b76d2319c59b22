using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>A soft shadow under a rounded rectangle. It is blurred once, into a small image whose edges are then stretched.</summary>
public sealed record Shadow(Colour Colour, float OffsetY, float Sigma)
{
    private static readonly Dictionary<(Shadow, int), SKImage> Patches = [];
    private static readonly SKPaint Paint = new();

    /// <summary>How far the blur spreads from the shape's edge.</summary>
    internal float Reach => MathF.Ceiling(Sigma * 2.5f);

    /// <param name="isCovered">An opaque shape will hide the middle, which then need not be filled.</param>
    internal void Draw(in DrawContext context, float radius, bool isCovered)
    {
        var corner = (int)radius + 2 * Reach;
        var outer = SKRect.Inflate(context.Bounds, Reach, Reach);
        outer.Offset(0, OffsetY);
        Paint.Color = context.Paint(Colour.White);
        float? rim = isCovered ? Reach + Math.Abs(OffsetY) + 2 : null;
        NinePatch.Draw(context.Canvas, Patch((int)radius, 2 * (int)corner + 2), corner, density: 1, outer, Paint, rim);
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
