using System.Buffers;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>An image on the graphics side. Coordinate (0, 0) is its bottom left; shaders read it with alpha multiplied in.</summary>
public class Texture : GpuResource
{
    private const int UploadStripBytes = 256 * 1024;
    private const int AllLevels = 1000;

    private SkiaTexture? _skiaView;
    private bool _hasMipmaps;

    /// <summary>A transparent texture; a white one if the format is opaque.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.RGBA32)
        : this(new Pixels(width, height), format)
    {
    }

    public Texture(Pixels pixels, TextureFormat format = TextureFormat.RGBA32)
        : this(format) => Upload(pixels);

    private protected Texture(TextureFormat format)
    {
        Format = format;
        Handle = Gpu.UseGl().GenTexture();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureFormat Format { get; }

    public bool IsOpaque => Format is TextureFormat.RGB24 or TextureFormat.RGB565;

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; }

    internal uint Handle { get; }

    /// <summary>
    /// Has the driver give back at once the memory of the textures deleted so far, which it may otherwise keep for a while.
    /// </summary>
    public static void FreeDeleted()
    {
        if (Gpu.IsOpen)
        {
            Gpu.Current.FreeDeleted();
        }
    }

    /// <summary>Replaces the content, and takes on its size.</summary>
    public void Upload(Pixels pixels)
    {
        Resize(pixels.Width, pixels.Height);
        var gl = BindForEditing();
        var stride = Width * Pixels.BytesPerPixel;
        var rowsPerStrip = Math.Max(1, UploadStripBytes / stride);
        var strip = ArrayPool<byte>.Shared.Rent(rowsPerStrip * stride);
        for (var y = 0; y < Height; y += rowsPerStrip)
        {
            var rows = Math.Min(rowsPerStrip, Height - y);
            var converted = strip.AsSpan(0, rows * stride);
            Pixels.Convert(pixels.Bytes.AsSpan(y * stride, converted.Length), SKAlphaType.Unpremul, converted, SKAlphaType.Premul, Width);
            if (IsOpaque)
            {
                Pixels.LayOnWhite(converted);
            }

            gl.TexSubImage2D<byte>(
                TextureTarget.Texture2D, 0, 0, y, (uint)Width, (uint)rows, PixelFormat.Rgba, PixelType.UnsignedByte, converted);
        }

        ArrayPool<byte>.Shared.Return(strip);
        NoteContentChanged();
    }

    /// <summary>Reads the content back into main memory. This waits for everything drawn so far.</summary>
    public Pixels ReadPixels()
    {
        var stored = new Pixels(Width, Height);
        BindForEditing().GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, stored.Bytes.AsSpan());
        return Straighten(stored);
    }

    /// <summary>
    /// Reads the content back in a later frame, once the driver has done the drawing queued so far, so that no frame waits for it.
    /// Whatever is drawn into the texture meanwhile may be read too: a caller that cannot rule that out reads a copy of its own.
    /// </summary>
    public async Task<Pixels> ReadPixelsLater()
    {
        var gpu = Gpu;
        var gl = gpu.UseGl();
        var drawn = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        try
        {
            while (!gpu.IsClosed && !gpu.HasPassed(drawn))
            {
                await Wait.Unpaused.NextFrame();
            }
        }
        finally
        {
            if (!gpu.IsClosed)
            {
                gpu.UseGl().DeleteSync(drawn);
            }
        }

        return ReadPixels();
    }

    /// <summary>Binds it for reading. A draw that reads several textures prepares them all first, see <see cref="PrepareFor"/>.</summary>
    internal void Bind(int unit, TextureFilter filter)
    {
        // First, since making the reduced copies binds other things.
        PrepareFor(filter);
        var gl = Gpu.UseGl();
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.BindSampler((uint)unit, Gpu.GetSampler(filter, Wrap));
    }

    /// <summary>The texture as Skia paints with it: upright, one unit a pixel. Skia has the context afterwards.</summary>
    internal SKShader GetSkiaShader(TextureFilter filter)
    {
        PrepareFor(filter);
        var context = Gpu.UseSkia();
        _skiaView ??= Gpu.Keep(new SkiaTexture(context, this, _hasMipmaps), this);
        return _skiaView.GetShader(filter, Wrap);
    }

    internal void NoteContentChanged()
    {
        if (_hasMipmaps)
        {
            _hasMipmaps = false;
            DropSkiaView();
        }

        Gpu.NoteChange();
    }

    private protected virtual unsafe void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }

        (Width, Height) = (width, height);
        BindForEditing().TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        DropSkiaView();
    }

    private protected override void Release()
    {
        var gl = Gpu.UseGl();
        DropSkiaView();
        gl.DeleteTexture(Handle);
        Gpu.NoteDeleted();
    }

    /// <summary>Makes the reduced copies that the filter reads, if they are not there. This binds other textures and targets.</summary>
    /// <remarks>Reduced copies cost time and a third more memory, so they are made only when something reads them.</remarks>
    internal void PrepareFor(TextureFilter filter)
    {
        if (_hasMipmaps || filter is TextureFilter.Point or TextureFilter.Bilinear)
        {
            return;
        }

        MipmapChain.Build(Gpu, Handle, Width, Height, AllLevels);
        _hasMipmaps = true;
        DropSkiaView();
    }

    private Pixels Straighten(Pixels stored)
    {
        if (IsOpaque)
        {
            return stored;
        }

        var straight = new Pixels(Width, Height);
        Pixels.Convert(stored.Bytes, SKAlphaType.Premul, straight.Bytes, SKAlphaType.Unpremul, Width);
        return straight;
    }

    private GL BindForEditing()
    {
        var gl = Gpu.UseGl();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        return gl;
    }

    private void DropSkiaView()
    {
        Gpu.Drop(_skiaView);
        _skiaView = null;
    }
}
