using SkiaSharp;

namespace Vitrail.Engine.Scenes;

/// <summary>What a <see cref="Graphic"/> draws with.</summary>
/// <param name="Canvas">In the node's own units, with the origin at its top left corner and y down.</param>
/// <param name="Size">The node's size.</param>
/// <param name="Alpha">The product of the alphas of the node and its ancestors.</param>
/// <param name="PixelScale">Pixels of the target for each of the node's units.</param>
internal readonly record struct DrawContext(SKCanvas Canvas, Vector2 Size, float Alpha, float PixelScale)
{
    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>A colour as it must be painted here, with the inherited alpha.</summary>
    public SKColor Paint(Colour colour) => new(colour.Faded(Alpha).Argb);
}
