using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>The colour filters with which images are tinted and greyed.</summary>
internal static class Tints
{
    private const int MostKept = 256;

    private static readonly Dictionary<uint, SKColorFilter> Kept = [];
    private static readonly SKColorFilter Greying = SKColorFilter.CreateColorMatrix(
        [0.299f, 0.587f, 0.114f, 0, 0, 0.299f, 0.587f, 0.114f, 0, 0, 0.299f, 0.587f, 0.114f, 0, 0, 0, 0, 0, 1, 0]);

    /// <summary>Multiplies by a colour, leaving its alpha to the paint.</summary>
    public static SKColorFilter? For(Colour colour, bool grey = false)
    {
        var tint = colour.WithAlpha(1).Argb;
        if (grey || tint == uint.MaxValue)
            return grey ? Greying : null;
        if (Kept.TryGetValue(tint, out var filter))
            return filter;
        if (Kept.Count == MostKept)
            Kept.Clear();
        return Kept[tint] = SKColorFilter.CreateBlendMode(new SKColor(tint), SKBlendMode.Modulate);
    }
}
