/*
 * Builds the badges once and hands them out by name. Each starts as a Roundel, which draws the
 * rim, a ring of panes and a disc; the emblem's pieces then go on top, later ones over earlier
 * ones. Shapes are path texts on a 200 by 200 canvas, written out or computed from radii and
 * degrees around the centre.
 */
namespace Vitrail.Game.Progression.Achievements;

/// <summary>The badges: each a roundel of stained glass in a gilt rim, around its emblem.</summary>
public static class BadgeArt
{
    private const float Centre = 100;
    private const float Lead = 2.6f;
    /// <summary>
    /// Even, so that the alternating colours also differ where the last pane meets the first.
    /// </summary>
    private const int Panes = 12;

    /// <summary>
    /// Static fields are set from top to bottom, so the colours must stand above Badges, whose
    /// initialiser uses them.
    /// </summary>
    private static readonly Colour Ivory = Colour.Hex(0xFFF8E4);
    private static readonly Colour Yellow = Colour.Hex(0xFFDD75);
    private static readonly Colour Amber = Colour.Hex(0xFBBB3F);
    private static readonly Colour Orange = Colour.Hex(0xEE922B);
    private static readonly Colour Pink = Colour.Hex(0xF58CA8);
    private static readonly Colour Sky = Colour.Hex(0x8FD0F2);

    /// <summary>
    /// A name gives the same Art object at each lookup, so drawing on a badge that was handed out
    /// would change it everywhere.
    /// </summary>
    private static readonly Dictionary<string, Art> Badges = new()
    {
        ["sun"] = Roundel(0x3F7FD6, 0x6FB2EE, 0x2B4FA8)
            .Glass(Star(12, 52, 33), Orange).Glass(Art.Circle(Centre, Centre, 29), Amber).Glass(Art.Circle(Centre, Centre, 17), Yellow),
        ["candle"] = Roundel(0x5B48B8, 0x8470DC, 0x332A7E)
            .Fill(Art.Circle(100, 78, 30), Yellow.WithAlpha(0.3f))
            .Glass("M86 102h28v36h-28Z", Ivory).Glass("M70 134h60q-4 13-18 13h-24q-14 0-18-13Z", Amber)
            .Glass("M100 52c6 14 16 22 16 33a16 15 0 0 1-32 0c0-11 10-19 16-33Z", Amber)
            .Fill("M100 74c3 6 7 9 7 14a7 7 0 0 1-14 0c0-5 4-8 7-14Z", Ivory),
        ["window"] = Roundel(0xE07B39, 0xF4A85C, 0x9C3F2A)
            .Glass("M70 142V96q0-30 30-44q30 14 30 44v46Z", Yellow)
            .Glass("M70 142v-34q0-12 15-19q15 7 15 19v34Z", Sky).Glass("M100 142v-34q0-12 15-19q15 7 15 19v34Z", Theme.Teal)
            .Glass("M70 122h30v20h-30Z", Colour.Hex(0x3F7FD6)).Glass("M100 122h30v20h-30Z", Pink)
            .Glass(Art.Circle(100, 77, 10), Theme.Rose),
        ["cross"] = Roundel(0xC8365F, 0xEA6C8C, 0x84204A)
            .Glass(Art.Circle(100, 88, 27), Ivory)
            .Glass("M90 52h20v26h26v20h-26v50h-20v-50h-26v-20h26Z", Amber).Glass("M90 78h20v20h-20Z", Yellow),
        ["flower"] = Roundel(0x3C9A55, 0x7CC673, 0x1F6546)
            .Glass(Petals(6, 30, 52), Theme.Rose).Glass(Petals(6, 0, 44), Pink).Glass(Art.Circle(Centre, Centre, 13), Yellow),
        ["fish"] = Roundel(0x1B9A9A, 0x5CCBC0, 0x11607A)
            .Glass("M122 100l26-22q-7 22 0 44Z", Orange).Glass("M84 80q10-20 30-16l-4 22ZM88 120q8 16 22 14l-3-20Z", Orange)
            .Glass("M52 100c18-32 56-30 76 0c-20 30-58 32-76 0Z", Amber).Glass("M52 100q11-19 29-23q11 23 0 46q-18-4-29-23Z", Yellow)
            .Stroke("M97 80q9 20 0 40M111 86q6 14 0 28", Theme.Ink, 1.6f).Fill(Art.Circle(70, 96, 3.4f), Theme.Ink),
        ["heart"] = Roundel(0x9A4FC0, 0xC388E0, 0x5C2A8A)
            .Glass("M100 144C40 104 62 48 100 78Z", Pink).Glass("M100 144C160 104 138 48 100 78Z", Theme.Rose)
            .Glass("M100 124C74 106 84 84 100 97C116 84 126 106 100 124Z", Yellow),
        ["star"] = Roundel(0x2F3F9E, 0x5568CC, 0x1F1C4D)
            .Glass(Star(4, 40, 15, turn: 45), Orange).Glass(Star(4, 54, 17), Yellow).Glass(Star(4, 22, 8), Ivory),
    };

    /// <summary>None for a name that has no badge.</summary>
    public static Art? Named(string name) => Badges.GetValueOrDefault(name);

    private static Art Glass(this Art art, string path, Colour colour) => art.Pane(path, colour, Theme.Ink, Lead);

    private static Art Roundel(uint glass, uint light, uint deep)
    {
        // The cosine's absolute value repeats every 7.5 steps of 2 degrees, which makes 24
        // scallops of 15 degrees, with radii from about 92 to 97.
        var rim = Art.Polar(
            Centre, Centre, Enumerable.Range(0, 180).Select(step => (92 + 5 * MathF.Abs(float.CosPi(step / 7.5f)), step * 2f)));
        var art = new Art(2 * Centre, 2 * Centre).Fill(rim, Theme.Gilt).Stroke(rim, Theme.Ink, Lead);
        for (var pane = 0; pane < Panes; pane++)
        {
            // Starts half a pane back, so pane 0 spans -15 to 15 degrees; eleven points 3 degrees
            // apart form its arc.
            var start = (pane - 0.5f) * 360 / Panes;
            var arc = Enumerable.Range(0, 11).Select(step => (82f, start + step * 36f / Panes));
            art.Glass(Art.Polar(Centre, Centre, arc.Prepend((0, 0))), Colour.Hex(pane % 2 == 0 ? light : glass));
        }

        // Covers the inner part of the panes, which stay visible only between radius 64 and 82.
        return art.Glass(Art.Circle(Centre, Centre, 64), Yellow).Glass(Art.Circle(Centre, Centre, 59), Colour.Hex(deep));
    }

    /// <summary>
    /// Corners alternate between the two radii: Star(4, 54, 17) has eight, 45 degrees apart, with
    /// the outer ones at 0, 90, 180 and 270.
    /// </summary>
    private static string Star(int points, float outer, float inner, float turn = 0) => Art.Polar(
        Centre, Centre, Enumerable.Range(0, 2 * points).Select(tip => (tip % 2 == 0 ? outer : inner, turn + tip * 180f / points)));

    /// <summary>
    /// Each petal spans 360 / count degrees: of 6 unturned petals the first runs from -30 to 30,
    /// with radius 0 at both ends and full length at 0. Max keeps a negative rounding error from
    /// turning Pow's answer into NaN.
    /// </summary>
    private static string Petals(int count, float turn, float length) => string.Concat(Enumerable.Range(0, count).Select(petal =>
        Art.Polar(Centre, Centre, Enumerable.Range(-10, 21).Select(step =>
            (length * MathF.Pow(Math.Max(float.CosPi(step / 20f), 0), 0.5f), turn + (petal + step / 20f) * 360 / count)))));
}
