using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>Where and how one mesh is drawn. Everything is in the target's pixels, from its bottom left.</summary>
internal readonly record struct MeshPlacement(Framebuffer Target, Matrix3x2 Transform)
{
    /// <summary>Multiplies every pixel; its alpha is multiplied in already.</summary>
    public Vector4 Tint { get; init; } = Vector4.One;

    public Texture? MainTexture { get; init; }

    /// <summary>Origin and size of the part of the main texture that a quad shows.</summary>
    public Vector4 UvRect { get; init; } = new(0, 0, 1, 1);

    public SKRectI? Scissor { get; init; }

    public RoundedBox? RoundedClip { get; init; }
}
