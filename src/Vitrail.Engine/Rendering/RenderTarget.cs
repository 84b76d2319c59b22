using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>A texture that can be drawn into.</summary>
public sealed class RenderTarget : Texture
{
    private readonly uint _framebuffer;
    private SKSurface? _skiaSurface;

    /// <summary>A transparent target; a white one if the format is opaque.</summary>
    public RenderTarget(int width, int height, TextureFormat format = TextureFormat.ARGB32)
        : base(format)
    {
        Resize(width, height);
        var gl = Gpu.UseGl();
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
        Clear();
    }

    /// <summary>Lies in the pool. An image that still refers to it shows nothing.</summary>
    internal bool IsIdle { get; private set; }

    internal Framebuffer Framebuffer => new(_framebuffer, Width, Height);

    internal SKCanvas SkiaCanvas
    {
        get
        {
            var context = Gpu.UseSkia();
            if (_skiaSurface is null)
            {
                using var backend = SkiaTexture.Describe(this, hasMipmaps: false);
                _skiaSurface = Gpu.Keep(SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), this);
            }

            return _skiaSurface.Canvas;
        }
    }

    /// <summary>A cleared target from the pool, to be given back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTarget GetTemporary(int width, int height, TextureFormat format = TextureFormat.ARGB32)
    {
        if (Gpu.Current.TemporaryTargets.Take(width, height, format) is not { } target)
        {
            return new RenderTarget(width, height, format);
        }

        (target.IsIdle, target.Filter, target.Wrap) = (false, TextureFilter.Bilinear, TextureWrap.Clamp);
        target.Clear();
        return target;
    }

    /// <summary>Frees the targets that lie unused in the pool.</summary>
    public static void EmptyPool() => Gpu.Current.TemporaryTargets.Clear();

    /// <summary>Gives a target to the pool. Doing so twice, or with none, is harmless.</summary>
    public static void ReleaseTemporary(RenderTarget? target)
    {
        if (target is { IsAlive: true, IsIdle: false })
        {
            target.IsIdle = true;
            target.Gpu.NoteChange();
            target.Gpu.TemporaryTargets.Return(target, Stopwatch.GetTimestamp());
        }
    }

    /// <summary>Makes it transparent, or white if its format is opaque.</summary>
    public void Clear()
    {
        var gl = Gpu.UseGl();
        var level = IsOpaque ? 1f : 0f;
        Framebuffer.Bind(gl);
        gl.ClearColor(level, level, level, level);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        NoteContentChanged();
    }

    /// <summary>Replaces the content with a texture stretched over all of it.</summary>
    /// <param name="material">Reads the source as "_MainTex"; a plain copy without one.</param>
    public void Blit(Texture source, Material? material = null)
    {
        Clear();
        Draw(source, Vector2.Zero, Size, material);
    }

    /// <summary>Lays a texture over the content. Position and size are in pixels, from the bottom left.</summary>
    /// <inheritdoc cref="Blit" path="/param"/>
    public void Draw(Texture source, Vector2 position, Vector2 size, Material? material = null)
    {
        material ??= Gpu.CopyMaterial;
        var transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(position);
        MeshPass.Draw(Gpu.UnitQuad, material, new MeshPlacement(Framebuffer, transform) { MainTexture = source });
        NoteContentChanged();
    }

    private protected override void Resize(int width, int height)
    {
        base.Resize(width, height);
        DropSkiaSurface();
    }

    private protected override void Release()
    {
        var gl = Gpu.UseGl();
        DropSkiaSurface();
        gl.DeleteFramebuffer(_framebuffer);
        base.Release();
    }

    private void DropSkiaSurface()
    {
        Gpu.Drop(_skiaSurface);
        _skiaSurface = null;
    }
}
