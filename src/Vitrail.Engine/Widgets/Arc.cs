/*
 * Draws a ring, or part of one, as a stroked oval or arc inside the graphic's bounds. The paint is
 * shared by all arcs, so each draw sets its colour and width first.
 */
using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>A share of a ring, clockwise from the top, with round ends.</summary>
public class Arc : Graphic
{
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    private readonly float _thickness;

    public Arc(Colour colour, float thickness, float amount = 1) => (Colour, _thickness, Amount) = (colour, thickness, amount);

    /// <summary>From 0 to 1.</summary>
    public float Amount { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); }

    internal override void Draw(in DrawContext context)
    {
        // A stroke straddles its path, so half the thickness is taken off to keep it within the
        // bounds.
        var ring = SKRect.Inflate(context.Bounds, -_thickness / 2, -_thickness / 2);
        (Stroke.Color, Stroke.StrokeWidth) = (context.Paint(Colour), _thickness);
        // At 0 nothing is drawn; 0.25 sweeps 90 degrees, from the top to the right.
        if (Amount >= 1)
            context.Canvas.DrawOval(ring, Stroke);
        else if (Amount > 0)
            context.Canvas.DrawArc(ring, -90, 360 * Amount, useCenter: false, Stroke);
    }
}
