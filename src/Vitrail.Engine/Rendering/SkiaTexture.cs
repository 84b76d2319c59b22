/*
 * Wraps a GL texture as a Skia image and keeps one shader made from it. The image fixes the
 * texture's size and mipmap state at construction, so Texture drops this view when either changes.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>Skia's view of one of the engine's textures. It borrows the texture and copies nothing.</summary>
internal sealed class SkiaTexture : IDisposable
{
    private readonly SKImage _image;
    private SKShader? _shader;
    private (TextureFilter, TextureWrap) _sampling;

    public SkiaTexture(GRContext context, Texture texture, bool hasMipmaps)
    {
        using var backend = Describe(texture, hasMipmaps);
        var alpha = texture.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        _image = SKImage.FromTexture(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, alpha);
    }

    /// <summary>
    /// The format named here must match the Rgba8 storage that Texture allocates; render targets
    /// use it for their surface too.
    /// </summary>
    public static GRBackendTexture Describe(Texture texture, bool hasMipmaps) =>
        new(texture.Width, texture.Height, hasMipmaps, new GRGlTextureInfo((uint)GLEnum.Texture2D, texture.Handle, (uint)GLEnum.Rgba8));

    /// <summary>
    /// The shader stays owned here: a call with another filter or wrap disposes the one handed out
    /// before.
    /// </summary>
    public SKShader GetShader(TextureFilter filter, TextureWrap wrap)
    {
        if (_shader is null || _sampling != (filter, wrap))
        {
            var tiling = wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            _shader?.Dispose();
            _shader = _image.ToShader(tiling, tiling, ToSampling(filter));
            _sampling = (filter, wrap);
        }

        return _shader;
    }

    public void Dispose()
    {
        _shader?.Dispose();
        _image.Dispose();
    }

    /// <summary>
    /// The last arm serves Trilinear, which blends between two mipmap levels.
    /// </summary>
    private static SKSamplingOptions ToSampling(TextureFilter filter) => filter switch
    {
        TextureFilter.Point => new(SKFilterMode.Nearest),
        TextureFilter.Bilinear => new(SKFilterMode.Linear),
        TextureFilter.Mipmapped => new(SKFilterMode.Linear, SKMipmapMode.Nearest),
        _ => new(SKFilterMode.Linear, SKMipmapMode.Linear),
    };
}
