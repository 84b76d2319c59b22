/*
 * Draws an icon in two layers, the filled body first and the outline over it, so that the fill
 * never covers the lines. A body colour without alpha, the default, skips the fill.
 */
namespace Vitrail.Engine.Widgets;

/// <summary>A line icon in the graphic's colour, whose body can be filled with another.</summary>
public class Icon : Graphic
{
    public Icon(IconShape shape, float size, Colour colour, Colour fill = default)
    {
        (Shape, Colour, BodyColour) = (shape, colour, fill);
        this.Sized(size);
    }

    public IconShape Shape { get; set => SetVisual(ref field, value); }

    public Colour BodyColour { get; set => SetVisual(ref field, value); }

    public float Thickness { get; set => SetVisual(ref field, value); } = 3;

    internal override void Draw(in DrawContext context)
    {
        if (BodyColour.A > 0)
            Image.DrawCrisp(context, Shape.Body, BodyColour);
        // The width is passed so that lines keep their thickness at any size: 3 on an icon of 24
        // becomes 6 on the grid of 48.
        Image.DrawCrisp(context, Shape.Outline(context.Size.X, Thickness), Colour);
    }
}
