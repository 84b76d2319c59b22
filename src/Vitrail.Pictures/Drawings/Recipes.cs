/*
 * Maps the names and arguments that a drawing writes to the cut and tone factories, and makes a
 * ramp from a single colour. ToCut takes a call that is already parsed, while ToTone parses its
 * own text, because a tone may also be a plain number. Both throw a DrawingException for a name
 * they do not know, and the getters of Call throw one for a missing argument.
 */
namespace Vitrail.Pictures.Drawings;

/// <summary>The cuts and tones that a drawing can name.</summary>
internal static class Recipes
{
    /// <summary>
    /// Arguments without a fallback here are required. Some are also limited on the way: the size
    /// of scales is raised to at least 1 by 1 and their roundness held to at most 2. An argument
    /// that a recipe does not read is ignored without an error.
    /// </summary>
    public static Cut ToCut(Call c) => c.Name switch
    {
        "rays" => RadialCuts.Rays(
            c.Point("at"), c.Count("count"), c.Numbers("rings", least: 0), c.Number("alternate", 0.5f), c.Number("turn", 0),
            c.Number("stagger", 0), c.Number("swirl", 0), (int)c.Number("split", short.MaxValue)),
        "petals" => RadialCuts.Petals(c.Point("at"), c.Count("count"), c.Numbers("rings", least: 2), c.Number("alternate", 0),
            c.Number("depth", 0.9f)),
        "bricks" => RadialCuts.Bricks(c.Point("at"), c.Numbers("rings"), c.Positive("size"), c.Number("alternate", 0.35f)),
        "waves" => FieldCuts.Waves(
            c.Number("top", 0), c.Number("bottom"), c.Count("count"), c.Positive("length", 400), c.Number("height", 0.75f),
            c.Positive("grow", 1),
            c.Number("tilt", 0), (int)c.Number("seed", 0), c.Has("under") ? new Skyline(c.Path("under")) : null,
            c.Number("alternate", 0.5f)),
        "veins" => FieldCuts.Veins(c.Path("along"), (int)c.Number("chevrons", 0), c.Number("slope", 1.1f), c.Number("alternate", 0.6f)),
        "scales" => FieldCuts.Scales(
            Vector2.Max(c.Point("size"), Vector2.One), c.Point("at", Vector2.Zero), c.Number("turn", 0),
            Math.Min(c.Positive("roundness", 0.6f), 2)),
        "cells" => FieldCuts.Cells(c.Positive("size"), (int)c.Number("seed", 0), c.Number("bend", 7), c.Positive("stretch", 1)),
        "diamonds" => FieldCuts.Diamonds(c.Point("size"), c.Point("at", new Vector2(Drawing.Side / 2)), c.Number("alternate", 0.4f)),
        "tiles" => FieldCuts.Tiles(c.Point("size"), c.Point("at", Vector2.Zero), c.Number("shift", 0), c.Number("turn", 0),
            c.Number("alternate", 0.5f)),
        _ => throw new DrawingException($"There is no cut called \"{c.Name}\"."),
    };

    public static Tone ToTone(string text)
    {
        // Text without a lowercase word holds no call and is read as one even tone: "0.3" gives
        // 0.3, and empty text gives 0.5. Of several calls, only the first counts.
        if (Call.ParseAll(text).FirstOrDefault() is not { } c)
            return Tones.Even(Call.NumbersIn(text).FirstOrDefault(0.5f));
        // Without "tones", the tone runs from 0 to 1, the X and Y of UnitY.
        var tones = c.Point("tones", Vector2.UnitY);
        return c.Name switch
        {
            "linear" => Tones.Linear(c.Point("from"), c.Point("to"), tones.X, tones.Y),
            "radial" => Tones.Radial(c.Point("at"), c.Point("radii").X, c.Point("radii").Y, tones.X, tones.Y),
            "below" => Tones.Below(new Skyline(c.Path("line")), c.Positive("depth"), tones.X, tones.Y),
            _ => throw new DrawingException($"There is no tone called \"{c.Name}\"."),
        };
    }

    /// <summary>Three shades around a flat colour, growing cooler as they darken. White becomes ivory, as white looks unpainted.</summary>
    public static SKColor[] RampAround(SKColor colour)
    {
        colour.ToHsl(out var hue, out var saturation, out var lightness);
        // Lightness runs from 0 to 100 here, so only near-white colours take the fixed ivory ramp.
        // A lightness of 50 gives shades of 59, 50 and 41.
        return lightness > 95
            ? [new SKColor(0xFFFFF9EC), new SKColor(0xFFEFEBFA), new SKColor(0xFFD5D7F4)]
            : [Shifted(3, 9), colour, Shifted(-4, -9)];

        // Adding 360 before the remainder keeps the hue from going negative: a hue of 2 turned by
        // -4 becomes 358.
        SKColor Shifted(float turn, float lift) =>
            SKColor.FromHsl((hue + turn + 360) % 360, saturation, Math.Clamp(lightness + lift, 6, 94));
    }
}
