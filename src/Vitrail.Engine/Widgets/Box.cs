using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>A rectangle, rounded up to a pill or a circle, filled with its colour or a gradient, with a border and a shadow.</summary>
public class Box : Graphic
{
    /// <summary>As a radius: as round as the size allows.</summary>
    public const float Round = float.MaxValue;

    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    public Box(Colour colour, float radius = 0, Shadow? shadow = null) => (Colour, Radius, Shadow) = (colour, radius, shadow);

    public Box(Gradient gradient, float radius = 0, Shadow? shadow = null)
        : this(Colour.White, radius, shadow) => Gradient = gradient;

    public float Radius { get; set => SetVisual(ref field, value); }

    /// <summary>Takes the colour's place, except for its alpha.</summary>
    public Gradient? Gradient { get; set => SetVisual(ref field, value); }

    /// <summary>Drawn inside the edge.</summary>
    public (Colour Colour, float Width) Border { get; set => SetVisual(ref field, value); }

    public Shadow? Shadow { get; set => SetVisual(ref field, value); }

    internal override float Overhang => Shadow is null ? 0 : Shadow.Reach + Math.Abs(Shadow.OffsetY);

    public Box Bordered(Colour colour, float width = 2)
    {
        Border = (colour, width);
        return this;
    }

    internal override void Draw(in DrawContext context)
    {
        var (canvas, size) = (context.Canvas, context.Size);
        if (size.X <= 0 || size.Y <= 0)
            return;
        var radius = Math.Min(Radius, Math.Min(size.X, size.Y) / 2);
        Shadow?.Draw(context, radius, isCovered: Colour.A >= 1);

        // A square edge needs no smoothing, which on a software renderer is most of the cost of a large fill.
        Fill.IsAntialias = radius > 0 || Math.Min(size.X, size.Y) < 4;
        (Fill.Color, Fill.Shader) = (context.Paint(Colour), Gradient?.UnitShader);
        if (Gradient is not null)
        {
            canvas.Save();
            canvas.Scale(size.X, size.Y);
            canvas.DrawRoundRect(new SKRect(0, 0, 1, 1), radius / size.X, radius / size.Y, Fill);
            canvas.Restore();
        }
        else if (Colour.A > 0)
        {
            canvas.DrawRoundRect(context.Bounds, radius, radius, Fill);
        }

        if (Border.Width <= 0)
            return;
        var inset = Border.Width / 2;
        (Stroke.Color, Stroke.StrokeWidth) = (context.Paint(Border.Colour), Border.Width);
        var innerRadius = Math.Max(radius - inset, 0);
        canvas.DrawRoundRect(SKRect.Inflate(context.Bounds, -inset, -inset), innerRadius, innerRadius, Stroke);
    }
}
