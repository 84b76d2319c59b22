namespace Vitrail.Engine.Rendering;

public enum TextureFilter
{
    Point,
    Bilinear,

    /// <summary>Bilinear in the nearest of the texture's reduced copies: smooth when shown small, at half the cost of trilinear.</summary>
    Mipmapped,

    /// <summary>Blends the two nearest reduced copies, so that nothing pops during a zoom.</summary>
    Trilinear,
}
