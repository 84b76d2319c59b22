using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>Shows a vector drawing, tinted by its colour. Without a size of its own it is as large as the drawing's sheet.</summary>
public class Image(Art? art = null) : Graphic
{
    private const float WidestSnapped = 96;

    private static readonly SKPaint Paint = new();
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public Art? Art { get; set => SetMeasured(ref field, value); } = art;

    public bool Grey { get; set => SetVisual(ref field, value); }

    /// <summary>Margins of the sheet that keep their size while the rest is stretched. A sliced image is always shown whole.</summary>
    public Insets Slices { get; set => SetVisual(ref field, value); }

    /// <summary>How much of the drawing shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => SetVisual(ref field, value); }

    /// <summary>Has the drawing made ahead for an image of a fixed size, which will show this many pixels for each of its units.</summary>
    public void Prefetch(float pixelsPerUnit)
    {
        if (SizeDelta.X > 0)
            Art?.Prefetch(SizeDelta.X * pixelsPerUnit);
    }

    /// <summary>Draws line art. A small, upright one is put on whole pixels, where its thin lines stay sharp.</summary>
    internal static void DrawCrisp(in DrawContext context, Art art, Colour tint)
    {
        (Paint.Color, Paint.ColorFilter) = (context.Paint(tint), Tints.For(tint));
        var (canvas, pixels) = (context.Canvas, context.Size.X * context.PixelScale);
        var matrix = canvas.TotalMatrix;
        if (pixels > WidestSnapped || matrix.SkewX != 0 || matrix.ScaleX <= 0 || matrix.ScaleX != matrix.ScaleY)
        {
            canvas.DrawImage(art.Raster(pixels), context.Bounds, Smooth, Paint);
            return;
        }

        var raster = art.Raster(MathF.Round(pixels), exact: true);
        var centre = matrix.MapPoint(context.Size.X / 2, context.Size.Y / 2);
        canvas.ResetMatrix();
        canvas.DrawImage(raster, MathF.Round(centre.X - raster.Width / 2f), MathF.Round(centre.Y - raster.Height / 2f), Smooth, Paint);
        canvas.SetMatrix(matrix);
    }

    internal override void Draw(in DrawContext context)
    {
        if (Art is null || FillAmount <= 0)
            return;

        var isSliced = Slices != default;
        var raster = Art.Raster((isSliced ? Art.Size.X : context.Size.X) * context.PixelScale);
        (Paint.Color, Paint.ColorFilter) = (context.Paint(Colour), Tints.For(Colour, Grey));
        if (isSliced)
            NinePatch.Draw(context.Canvas, raster, Slices, raster.Width / Art.Size.X, context.Bounds, Paint);
        else if (FillMethod == FillMethod.Clockwise && FillAmount < 1)
            DrawSector(context, raster);
        else
            context.Canvas.DrawImage(raster, Filled(raster.Width, raster.Height), Filled(context.Size.X, context.Size.Y), Smooth, Paint);
    }

    protected override float MeasureWidth() => Art?.Size.X ?? 0;

    protected override float MeasureHeight(float width) => Art is null ? 0 : width * Art.Size.Y / Art.Size.X;

    private SKRect Filled(float width, float height) => FillMethod == FillMethod.FromBottom
        ? new SKRect(0, height * (1 - FillAmount), width, height)
        : new SKRect(0, 0, width * FillAmount, height);

    private void DrawSector(in DrawContext context, SKImage raster)
    {
        var sheet = new SKRect(0, 0, raster.Width, raster.Height);
        using var shader = raster.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth);
        (Paint.Shader, Paint.IsAntialias) = (shader, true);
        context.Canvas.Scale(context.Size.X / sheet.Width, context.Size.Y / sheet.Height);
        context.Canvas.DrawArc(SKRect.Inflate(sheet, sheet.Width / 4, sheet.Height / 4), -90, 360 * FillAmount, useCenter: true, Paint);
        (Paint.Shader, Paint.IsAntialias) = (null, false);
    }
}
