using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>
/// What a software renderer builds a draw's code for: the program, the kind of target, the blending, the vertex layout, and for each
/// texture its filter, its wrap and whether each side is a power of two. Each new kind costs it a compile.
/// </summary>
/// <param name="Shader">None for a clear.</param>
internal readonly record struct DrawKind(Shader? Shader, bool RoundedClip, bool IntoWindow, BlendMode Blend, VertexLayout? Layout,
    ulong Textures)
{
    private const int BitsPerTexture = 5;

    /// <summary>The buffers of a clear of part of a target, which the driver makes with a quad and code of its own.</summary>
    public ClearBufferMask Cleared { get; init; }

    public static DrawKind ClearOfPart(bool intoWindow, ClearBufferMask buffers) =>
        new(Shader: null, RoundedClip: false, intoWindow, BlendMode.Over, Layout: null, Textures: 0) { Cleared = buffers };

    /// <summary>A texture's share of <see cref="Textures"/>, for the one read through texture unit <paramref name="unit"/>.</summary>
    public static ulong TextureBits(int unit, Texture texture)
    {
        var bits = (ulong)texture.Filter
            | ((ulong)texture.Wrap << 2)
            | (BitOperations.IsPow2(texture.Width) ? 1ul << 3 : 0)
            | (BitOperations.IsPow2(texture.Height) ? 1ul << 4 : 0);
        return bits << (unit * BitsPerTexture % (8 * sizeof(ulong)));
    }

    public override string ToString() => Shader is null
        ? $"a clear of part of {(IntoWindow ? "the window" : "a texture")}, {Cleared}"
        : $"{Shader.Name}{(RoundedClip ? " clipped round" : "")} into {(IntoWindow ? "the window" : "a texture")}, {Blend} blending, "
        + $"{Layout?.Attributes.Count ?? 0} attributes, textures {Textures:x}";
}
