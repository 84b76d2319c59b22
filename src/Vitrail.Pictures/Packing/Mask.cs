namespace Vitrail.Pictures.Packing;

/// <summary>Which pixels of a square image a path covers, kept for the path's bounds only.</summary>
internal sealed class Mask
{
    private readonly byte[] _coverage;

    public Mask(SKPath area, int size, SKPath? clip = null, bool smooth = false)
    {
        var scale = size / Drawing.Side;
        var box = area.Bounds;
        Bounds = SKRectI.Intersect(
            SKRectI.Ceiling(SKRect.Intersect(
                new SKRect(box.Left * scale - 1, box.Top * scale - 1, box.Right * scale + 1, box.Bottom * scale + 1),
                SKRect.Create(size, size)), outwards: true),
            SKRectI.Create(size, size));
        _coverage = Bounds is { Width: > 0, Height: > 0 }
            ? Paint(Bounds.Width, Bounds.Height, canvas =>
            {
                using var paint = new SKPaint { IsAntialias = smooth };
                canvas.Translate(-Bounds.Left, -Bounds.Top);
                canvas.Scale(scale);
                if (clip is not null)
                    canvas.ClipPath(clip);
                canvas.DrawPath(area, paint);
            })
            : [];
    }

    public SKRectI Bounds { get; }

    /// <summary>The alpha, row by row, of whatever is drawn on an empty canvas.</summary>
    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        var alpha = new byte[width * height];
        Paint(alpha, width, height, draw);
        return alpha;
    }

    /// <summary>Draws on the alpha, row by row, of pixels that are empty already.</summary>
    public static unsafe void Paint(Span<byte> alpha, int width, int height, Action<SKCanvas> draw)
    {
        fixed (byte* pixels = alpha)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul), (nint)pixels,
                width);
            draw(surface.Canvas);
        }
    }

    /// <summary>One row of the image, from the left of the bounds.</summary>
    public ReadOnlySpan<byte> Row(int y) => _coverage.AsSpan((y - Bounds.Top) * Bounds.Width, Bounds.Width);
}
