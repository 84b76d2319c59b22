/*
 * Keeps a small opaque copy of the drawing, white at first. Over mixes a translucent colour with
 * the average of what lies under an area and returns a solid one, without painting it. Lay does
 * the painting, so areas must be laid in drawing order for later calls to Over to see them.
 */
namespace Vitrail.Pictures.Drawings;

/// <summary>What the drawing shows so far, small, so that a translucent colour can be laid over whatever lies under it.</summary>
internal sealed class Backdrop : IDisposable
{
    private const int Size = 250;

    private readonly SKBitmap _pixels = new(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque);
    private readonly SKCanvas _canvas;

    public Backdrop()
    {
        _canvas = new SKCanvas(_pixels);
        _canvas.Clear(SKColors.White);
        // Lets paths be given in the drawing's own units.
        _canvas.Scale(Size / Drawing.Side);
    }

    /// <summary>The colour as it shows, laid with <paramref name="opacity"/> over the area.</summary>
    public SKColor Over(SKColor colour, float opacity, SKPath area, SKPath? clip)
    {
        var alpha = colour.Alpha / 255f * opacity;
        if (alpha >= 0.999f)
            return colour.WithAlpha(byte.MaxValue);
        var under = Under(area, clip);
        return new SKColor(Mix(colour.Red, under.X), Mix(colour.Green, under.Y), Mix(colour.Blue, under.Z));

        // The added half rounds to the nearest value: 201 at 0.25 over 100 gives 125.75, which is
        // cut to 125.
        byte Mix(byte over, float below) => (byte)Math.Clamp(over * alpha + below * (1 - alpha) + 0.5f, 0, 255);
    }

    public void Lay(SKPath area, SKPath? clip, SKColor colour)
    {
        using var restore = new SKAutoCanvasRestore(_canvas);
        // Paints solid whatever the alpha, so a translucent colour has to go through Over first.
        using var paint = new SKPaint { Color = colour.WithAlpha(byte.MaxValue), IsAntialias = true };
        if (clip is not null)
            _canvas.ClipPath(clip, antialias: true);
        _canvas.DrawPath(area, paint);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _pixels.Dispose();
    }

    private Vector3 Under(SKPath area, SKPath? clip)
    {
        // Made at the bitmap's size, so that its rows and columns match the pixels read below.
        var mask = new Mask(area, Size, clip, smooth: true);
        var (sum, weight) = (Vector3.Zero, 0f);
        for (var y = mask.Bounds.Top; y < mask.Bounds.Bottom; y++)
        {
            var row = mask.Row(y);
            for (var i = 0; i < row.Length; i++)
            {
                var pixel = _pixels.GetPixel(mask.Bounds.Left + i, y);
                // Pixels count by how much of them the mask covers, so edges weigh less.
                sum += row[i] * new Vector3(pixel.Red, pixel.Green, pixel.Blue);
                weight += row[i];
            }
        }
        // An area that covers no pixel counts as lying on white, which also avoids dividing by
        // zero.
        return weight > 0 ? sum / weight : new Vector3(255);
    }
}
