using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>
/// A vector drawing: SVG path data with fills and strokes, back to front, on a sheet whose y runs downward. Keep one in a static
/// field and show it with an <see cref="Image"/>; it is turned into pixels once for each size at which it is shown.
/// </summary>
public sealed class Art(float width, float height)
{
    private const int SizesKept = 10;
    private const int Widest = 4096;

    private readonly List<Layer> _layers = [];
    private readonly List<SKImage> _rasters = [];
    private Task<SKImage>? _prefetched;

    public Vector2 Size => new(width, height);

    /// <summary>Path data for a circle.</summary>
    public static string Circle(float x, float y, float r) =>
        FormattableString.Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z");

    /// <summary>Path data for a rounded rectangle.</summary>
    public static string Rounded(float x, float y, float w, float h, float r) => FormattableString.Invariant(
        $"M{x + r} {y}H{x + w - r}q{r} 0 {r} {r}V{y + h - r}q0 {r} {-r} {r}H{x + r}q{-r} 0 {-r} {-r}V{y + r}q0 {-r} {r} {-r}Z");

    /// <summary>Path data for a closed figure through points given by distance and by degrees clockwise from straight up.</summary>
    public static string Polar(float x, float y, IEnumerable<(float Radius, float Degrees)> points) => "M" + string.Join(
        "L", points.Select(p => FormattableString.Invariant(
            $"{x + p.Radius * float.SinPi(p.Degrees / 180):F2} {y - p.Radius * float.CosPi(p.Degrees / 180):F2}"))) + "Z";

    public Art Fill(string path, Colour colour) => Add(new Layer(path, colour, null, 0));

    public Art Fill(string path, Gradient gradient) => Add(new Layer(path, Colour.White, gradient, 0));

    /// <summary>With round ends and corners.</summary>
    public Art Stroke(string path, Colour colour, float thickness) => Add(new Layer(path, colour, null, thickness));

    /// <summary>A fill with a line around it, like a pane in its lead.</summary>
    public Art Pane(string path, Colour fill, Colour lead, float thickness) => Fill(path, fill).Stroke(path, lead, thickness);

    /// <summary>
    /// Starts turning the drawing into pixels on a worker, for a first frame that is still to be laid out. Only the drawing's first
    /// size is made ahead, and whoever shows it at about that width takes it; at another width it is simply drawn anew.
    /// </summary>
    /// <param name="pixelWidth">At least the width at which it will be shown.</param>
    public void Prefetch(float pixelWidth)
    {
        if (_rasters.Count > 0 || _prefetched is not null)
            return;
        var width = Math.Clamp((int)MathF.Ceiling(pixelWidth), 1, Widest);
#pragma warning disable RS0030 // Uncounted on purpose: a raster made ahead is taken if it is ready when it is shown.
        _prefetched = Task.Run(() => Rasterise(width));
#pragma warning restore RS0030
    }

    /// <summary>The drawing as pixels, at least as wide as asked for.</summary>
    internal SKImage Raster(float pixelWidth, bool exact = false)
    {
        // A kept one that is a little too large serves too, so a growing or shrinking image is not drawn anew in every frame.
        var slack = exact ? 1 : 1.5f;
        var wanted = Math.Clamp((int)MathF.Ceiling(pixelWidth - 0.01f), 1, Widest);

        // What a worker has made ahead is waited for here, where the frame would otherwise have had to make it itself.
        if (_prefetched is { } prefetched)
        {
            _prefetched = null;
#pragma warning disable RS0030 // The frame would otherwise have to draw the raster itself; waiting for the worker is never longer.
            var made = prefetched.GetAwaiter().GetResult();
#pragma warning restore RS0030
            if (made.Width >= wanted && made.Width <= wanted * slack)
                _rasters.Add(made);
            else
                made.Dispose();
        }

        SKImage? best = null;
        foreach (var raster in _rasters)
            best = raster.Width >= wanted && raster.Width <= wanted * slack && !(best?.Width < raster.Width) ? raster : best;
        if (best is not null)
        {
            // The size that has gone unused for longest is the first to be dropped.
            _rasters.Remove(best);
            _rasters.Add(best);
            return best;
        }

        if (_rasters.Count == SizesKept)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }
        _rasters.Add(Rasterise(exact || _rasters.Count == 0 ? wanted : Math.Min((int)(wanted * 1.2f), Widest)));
        return _rasters[^1];
    }

    private Art Add(Layer layer)
    {
        _layers.Add(layer);
        return this;
    }

    private SKImage Rasterise(int pixelWidth)
    {
        var pixelHeight = Math.Max((int)MathF.Round(pixelWidth * height / width), 1);
        using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        surface.Canvas.Scale(pixelWidth / width, pixelHeight / height);
        foreach (var layer in _layers.Where(layer => layer.Path.Length > 0))
        {
            using var path = SKPath.ParseSvgPathData(layer.Path) ?? throw new FormatException($"Not path data: {layer.Path}");
            using var shader = layer.Gradient?.ShaderOver(path.TightBounds);
            (paint.Color, paint.Shader, paint.IsStroke, paint.StrokeWidth) =
                (new SKColor(layer.Colour.Argb), shader, layer.Thickness > 0, layer.Thickness);
            surface.Canvas.DrawPath(path, paint);
        }
        return surface.Snapshot();
    }

    private sealed record Layer(string Path, Colour Colour, Gradient? Gradient, float Thickness);
}
