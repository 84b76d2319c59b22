using SkiaSharp;

namespace Vitrail.Engine.Typography;

/// <summary>Finds the system's fonts: by preferred family, and for a character that the family lacks, whichever font has it.</summary>
internal static class Fonts
{
    // Mean character widths of the first-choice families, as a share of the size.
    private const float SansProse = 0.5f;
    private const float SerifProse = 0.41f;
    private const float MonoProse = 0.61f;

    private static readonly string[] SansFamilies =
        ["Inter", "Inter Variable", "Segoe UI", "Helvetica Neue", "Noto Sans", "Roboto", "Liberation Sans", "DejaVu Sans"];

    private static readonly string[] SerifFamilies =
        ["EB Garamond 12", "EB Garamond", "Garamond", "Georgia", "Noto Serif", "Liberation Serif", "DejaVu Serif", .. SansFamilies];

    private static readonly string[] MonoFamilies = ["DejaVu Sans Mono", "Noto Sans Mono", "Consolas", "Menlo", .. SansFamilies];
    private static readonly string[] FallbackLanguages = ["zh-Hans"];

    private static readonly Dictionary<(FontFamily, FontWeight, bool Italic), FontChoice> Chosen = [];
    private static readonly Dictionary<SKTypeface, FontFace> Opened = [];
    private static readonly List<FontFace> Fallbacks = [];
    private static readonly HashSet<int> InNoFont = [];

    /// <summary>
    /// Has the system's font catalogue read on a worker, which takes a while and is needed by the first text. The font manager
    /// guards itself, so the first text waits for the worker rather than reading it twice.
    /// </summary>
#pragma warning disable RS0030 // Uncounted on purpose: nothing waits for the catalogue but the first text, which waits by itself.
    public static void Prefetch() => Task.Run(static () =>
    {
        // The face is not disposed: the first text may be holding the very same one by now.
        using var style = new SKFontStyle(SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        _ = SKFontManager.Default.MatchFamily(SansFamilies[0], style);
    });
#pragma warning restore RS0030

    public static FontChoice Choose(FontFamily family, FontWeight weight, bool italic)
    {
        if (Chosen.TryGetValue((family, weight, italic), out var choice))
        {
            return choice;
        }

        var (names, prose) = family switch
        {
            FontFamily.Serif => (SerifFamilies, SerifProse),
            FontFamily.Mono => (MonoFamilies, MonoProse),
            _ => (SansFamilies, SansProse),
        };
        using var style = new SKFontStyle(
            (int)weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        var typeface = names.Select(name => SKFontManager.Default.MatchFamily(name, style)).FirstOrDefault(found => found is not null);
        var face = Open(typeface ?? SKTypeface.Default);
        var isFirstChoice = names[0].StartsWith(face.FamilyName, StringComparison.Ordinal);
        return Chosen[(family, weight, italic)] = new FontChoice(face, isFirstChoice ? 1 : Math.Min(1, prose / face.MeasureProse()));
    }

    /// <summary>The font that draws a character: the wanted one when it can, or when no other can either.</summary>
    public static FontChoice For(int codePoint, FontChoice wanted)
    {
        if (wanted.Face.Has(codePoint) || InNoFont.Contains(codePoint))
        {
            return wanted;
        }

        foreach (var known in Fallbacks)
        {
            if (known.Has(codePoint))
            {
                return new FontChoice(known, 1);
            }
        }

        if (SKFontManager.Default.MatchCharacter(null, FallbackLanguages, codePoint) is { } typeface && Open(typeface).Has(codePoint))
        {
            Fallbacks.Add(Open(typeface));
            return new FontChoice(Fallbacks[^1], 1);
        }

        InNoFont.Add(codePoint);
        return wanted;
    }

    private static FontFace Open(SKTypeface typeface) =>
        Opened.TryGetValue(typeface, out var face) ? face : Opened[typeface] = new FontFace(typeface);
}
