using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>Shows a vector drawing, tinted by its colour. Without a size of its own it is as large as the drawing's sheet.</summary>
public class Image(Art? art = null) : Graphic
{
    private static readonly SKPaint Paint = new();
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public Art? Art { get; set => SetMeasured(ref field, value); } = art;

    public bool Grey { get; set => SetVisual(ref field, value); }

    internal static void Draw(in DrawContext context, Art art, Colour tint, bool grey = false)
    {
        (Paint.Color, Paint.ColorFilter) = (context.Paint(tint), Tints.For(tint, grey));
        context.Canvas.DrawImage(art.Raster(context.Size.X * context.PixelScale), context.Bounds, Smooth, Paint);
    }

    internal override void Draw(in DrawContext context)
    {
        if (Art is not null)
            Draw(context, Art, Colour, Grey);
    }

    protected override float MeasureWidth() => Art?.Size.X ?? 0;

    protected override float MeasureHeight(float width) => Art is null ? 0 : width * Art.Size.Y / Art.Size.X;
}
