using SkiaSharp;

namespace Vitrail.Engine.Typography;

/// <summary>
/// A few characters for drawing in a mesh. Each is kept as its distance to the glyph's edge, 0.5 on the edge and more inside,
/// so one small image is sharp at every size.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>The distance, as a share of the font size, over which the stored value runs from 0 to 1.</summary>
    public const float EdgeRange = 2f * Padding / FontPixels;

    private const int FontPixels = 64;
    private const int Padding = 6;
    private const int CellSide = 96;
    private const int Baseline = 24;

    private readonly Dictionary<char, (GlyphQuad Quad, float Advance)> _glyphs = [];

    private GlyphAtlas(int characters) => Pixels = Pixels.Filled(characters * CellSide, CellSide, new Rgba(0, 0, 0));

    public Pixels Pixels { get; }

    /// <summary>Reads the font on the main loop and measures the distances on a worker.</summary>
    public static Task<GlyphAtlas> Create(string characters, TextStyle style)
    {
        var face = Fonts.Choose(style.Family, style.Weight, style.Italic).Face;
        var font = face.At(FontPixels);
        var shapes = characters.Select(character => font.GetGlyph(character))
            .Select(glyph => (Path: font.GetGlyphPath(glyph) ?? new SKPath(), Advance: font.MeasureText([glyph]))).ToList();
        return Worker.Run(() =>
        {
            var atlas = new GlyphAtlas(characters.Length);
            foreach (var (cell, (path, advance)) in shapes.Index())
            {
                using (path)
                    atlas._glyphs[characters[cell]] = (atlas.Draw(path, cell, face.CapHeight), advance / FontPixels);
            }
            return atlas;
        });
    }

    /// <summary>Fills in one quad for each character of a line whose capitals are centred on the origin.</summary>
    public void LayOut(ReadOnlySpan<char> text, Span<GlyphQuad> quads)
    {
        var pen = 0f;
        foreach (var character in text)
            pen -= _glyphs[character].Advance / 2;
        for (var i = 0; i < text.Length; i++)
        {
            var (quad, advance) = _glyphs[text[i]];
            quads[i] = quad with { Bounds = quad.Bounds with { X = quad.Bounds.X + pen } };
            pen += advance;
        }
    }

    private static List<Vector2> PointsAlong(SKPath path)
    {
        const float spacing = 0.25f;
        var points = new List<Vector2>();

        // Some fonts build a glyph from overlapping strokes, whose inner edges must not count.
        using var merged = path.Simplify();
        using var measure = new SKPathMeasure(merged ?? path);
        do
        {
            for (var distance = 0f; distance < measure.Length; distance += spacing)
                points.Add(measure.GetPosition(distance));
        }
        while (measure.NextContour());
        return points;
    }

    private GlyphQuad Draw(SKPath path, int cell, float capHeight)
    {
        // Skia's y runs down from the baseline.
        var origin = new Vector2(cell * CellSide + 2 * Padding, Baseline);
        var ink = path.TightBounds;
        var box = Rect.FromCorners(origin + new Vector2(ink.Left, -ink.Bottom), origin + new Vector2(ink.Right, -ink.Top)).Shrink(-Padding);
        var nearest = MeasureDistances(PointsAlong(path).Select(point => origin + point * new Vector2(1, -1)), cell);
        for (var y = 0; y < CellSide; y++)
        {
            for (var x = cell * CellSide; x < (cell + 1) * CellSide; x++)
            {
                var distance = MathF.Sqrt(nearest[y * CellSide + x % CellSide]);
                var inside = path.Contains(x + 0.5f - origin.X, origin.Y - y - 0.5f) ? distance : -distance;
                var level = (byte)MathF.Round(byte.MaxValue * (0.5f + inside / (2 * Padding)));
                Pixels[x, y] = new Rgba(level, level, level);
            }
        }

        var size = new Vector2(Pixels.Width, Pixels.Height);
        var bounds = new Rect((box.Min - origin) / FontPixels - new Vector2(0, capHeight / 2), box.Size / FontPixels);
        return new GlyphQuad(bounds, new Rect(box.Min / size, box.Size / size));
    }

    /// <summary>For each pixel of a cell, the squared distance to the nearest point, up to the padding.</summary>
    private static float[] MeasureDistances(IEnumerable<Vector2> edge, int cell)
    {
        var nearest = new float[CellSide * CellSide];
        Array.Fill(nearest, Padding * Padding);
        foreach (var point in edge)
        {
            var (pointX, pointY) = (point.X - cell * CellSide - 0.5f, point.Y - 0.5f);
            for (var y = Math.Max((int)pointY - Padding, 0); y <= Math.Min(pointY + Padding, CellSide - 1); y++)
            {
                for (var x = Math.Max((int)pointX - Padding, 0); x <= Math.Min(pointX + Padding, CellSide - 1); x++)
                {
                    ref var known = ref nearest[y * CellSide + x];
                    known = Math.Min(known, (x - pointX) * (x - pointX) + (y - pointY) * (y - pointY));
                }
            }
        }
        return nearest;
    }
}
