using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vitrail.Engine.Typography;

/// <summary>One installed font, open for shaping and for drawing. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    private const float UsualCapHeight = 0.72f;
    private const int MeasuringSize = 1000;

    private readonly SKTypeface _typeface;
    private readonly Dictionary<float, SKFont> _sizes = [];

    public FontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();

        var capHeight = At(MeasuringSize).Metrics.CapHeight / MeasuringSize;
        CapHeight = capHeight > 0 ? capHeight : UsualCapHeight;
    }

    public Font Shaper { get; }

    public int UnitsPerEm { get; }

    /// <summary>The height of capitals and figures, as a share of the size.</summary>
    public float CapHeight { get; }

    public string FamilyName => _typeface.FamilyName;

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The mean width of a character of English prose, as a share of the size.</summary>
    public float MeasureProse()
    {
        const string Sample = "The quick brown fox jumps over the lazy dog";
        return At(MeasuringSize).MeasureText(Sample) / MeasuringSize / Sample.Length;
    }

    public SKFont At(float size)
    {
        if (!_sizes.TryGetValue(size, out var font))
        {
            // Unhinted, so that a text keeps its shape and width at every zoom.
            _sizes[size] = font = new SKFont(_typeface, size)
            {
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
                LinearMetrics = true,
                Subpixel = true,
            };
        }

        return font;
    }
}
