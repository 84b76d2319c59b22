/*
 * Draws the prayer pages' art as outlined panes in the manner of stained glass. Glass and Book are
 * drawn once and shared, while Arch is drawn once for each size and kept. Sector writes the paths
 * of curved panes and Block those of straight ones. Drawings are built from back to front, so the
 * order of the calls matters.
 */
using static System.FormattableString;

namespace Vitrail.Game.Prayer.Views;

/// <summary>The prayer pages' drawings.</summary>
internal static class PrayerArt
{
    private const float Lead = 3;

    /// <summary>
    /// Golds and Blues must stay above Glass: static initializers run in the order they are
    /// written, and DrawGlass reads both arrays.
    /// </summary>
    private static readonly Colour[] Golds = [Colour.Hex(0xFFDD75), Colour.Hex(0xFBBB3F), Colour.Hex(0xFFE9A0), Colour.Hex(0xF5A733)];
    private static readonly Colour[] Blues =
        [.. new uint[] { 0x9AD0F5, 0x6FB1EC, 0x4C8BDB, 0x3A68C4, 0x2F4AA6, 0x283585 }.Select(rgb => Colour.Hex(rgb))];

    private static readonly Dictionary<(float, float, float), Art> Arches = [];

    /// <summary>A cross in a halo, on rays of blue glass.</summary>
    public static Art Glass { get; } = DrawGlass();

    /// <summary>An open book with a ribbon.</summary>
    public static Art Book { get; } = DrawBook();

    /// <summary>A round arch of gold panes on a sill.</summary>
    public static Art Arch(float width, float height, float rim)
    {
        // ArchWindow asks for its full size and does its scaling itself, so resizing a window adds
        // no entry here.
        if (Arches.TryGetValue((width, height, rim), out var known))
            return known;

        const int Voussoirs = 13;
        const int Courses = 4;
        var (art, middle, edge) = (new Art(width, height), width / 2, Lead / 2);
        for (var i = 0; i < Voussoirs; i++)
        {
            // The stones run from -90 degrees, at the left, over the top to 90. The outer radius
            // is drawn in by half the line's width to keep the outline inside the art: 180 - 1.5 =
            // 178.5 for a width of 360.
            var stone = Sector(middle, middle, middle - rim - edge, middle - edge, 180f * i / Voussoirs - 90, 180f / Voussoirs);
            art.Pane(stone, Gold(i), Theme.Ink, Lead);
        }

        // The courses share the height between the half circle and the sill, so the height must
        // exceed half the width plus the rim. For 360 by 420 with a rim of 16, each is (420 - 180
        // - 16) / 4 = 56 high.
        var course = (height - middle - rim) / Courses;
        for (var i = 0; i < Courses; i++)
        {
            art.Pane(Block(edge, middle + i * course, rim, course), Gold(i + 1), Theme.Ink, Lead);
            art.Pane(Block(width - rim - edge, middle + i * course, rim, course), Gold(i + 1), Theme.Ink, Lead);
        }

        return Arches[(width, height, rim)] = art.Pane(Block(edge, height - rim - edge, width - Lead, rim), Gold(1), Theme.Ink, Lead);
    }

    private static Art DrawGlass()
    {
        const int Rays = 20;
        const float Turn = 360f / Rays;
        var art = new Art(600, 600);
        for (var ring = 0; ring < 4; ring++)
        {
            for (var ray = 0; ray < Rays; ray++)
            {
                // Four rings of 80 reach from radius 150 to 470, past the farthest corner at about
                // 446, so no gap is left. Each ring is turned half a ray, 9 degrees, against the
                // one inside it, which staggers the joints.
                var pane = Sector(300, 270, 150 + ring * 80, 230 + ring * 80, (ray + ring / 2f) * Turn, Turn);
                // Even rays take the ring's own shade, odd ones the next, or the one after that
                // when ray % 3 is 2. Ring 3 with ray 5 gives 3 + 1 + 1 = 5, the last blue, so a
                // fifth ring would need more shades.
                art.Pane(pane, Blues[ring + (ray % 2 == 0 ? 0 : 1 + ray % 3 / 2)], Theme.Ink, 2);
            }
        }

        for (var ray = 0; ray < Rays; ray++)
        {
            art.Pane(Sector(300, 270, 0, 128, ray * Turn, Turn), Golds[ray % 2 * 2], Theme.Ochre, 1.5f);
            // The disc alternates golds 0 and 2, this band 1 and 3. Its outer radius of 152
            // overlaps the blue rings, which begin at 150.
            art.Pane(Sector(300, 270, 128, 152, (ray + 0.5f) * Turn, Turn), Golds[1 + ray % 2 * 2], Theme.Ink, Lead);
        }

        return art
            .Pane("M0 520Q150 440 330 520T600 500V600H0Z", Colour.Hex(0x2F9A6B), Theme.Ink, 4)
            .Pane("M277 150H323V235H400V281H323V560H277V281H200V235H277Z", Theme.Cream, Theme.Ink, 6)
            .Stroke("M277 235L323 281M323 235L277 281M277 370H323M277 455H323", Theme.Ink, 2)
            .Pane("M0 590Q300 470 600 590V600H0Z", Colour.Hex(0x6CC070), Theme.Ink, 4);
    }

    private static Art DrawBook()
    {
        var art = new Art(400, 270)
            .Pane("M12 52H388V244H228Q200 266 172 244H12Z", Theme.Rose, Theme.Ink, 6)
            .Pane("M200 46Q130 4 34 26V222Q130 202 200 238Z", Theme.Cream, Theme.Ink, 5)
            .Pane("M200 46Q270 4 366 26V222Q270 202 200 238Z", Theme.Paper, Theme.Ink, 5)
            .Pane("M272 52H294V86H324V108H294V182H272V108H242V86H272Z", Theme.Gold, Theme.Ink, 4)
            .Pane("M188 232H212V266L200 256L188 266Z", Theme.Gold, Theme.Ink, 4);
        // Five lines of writing on the left page, at 62, 92, 122, 152 and 182.
        for (var y = 62; y < 190; y += 30)
            art.Stroke(Invariant($"M60 {y}Q125 {y - 10} 174 {y + 14}"), Theme.Ochre.WithAlpha(0.5f), 5);
        return art;
    }

    private static Colour Gold(int pane) => Golds[pane % Golds.Length];

    /// <summary>
    /// Invariant formatting matters in paths: a decimal comma would read as a break between two
    /// numbers.
    /// </summary>
    private static string Block(float x, float y, float width, float height) => Invariant($"M{x} {y}h{width}v{height}h{-width}Z");

    /// <summary>A piece of a ring, in degrees clockwise from the top.</summary>
    private static string Sector(float x, float y, float inner, float outer, float from, float degrees)
    {
        // Six straight steps stand in for the arc. Seven points follow the outer radius and seven
        // return along the inner one, reversed so that the outline does not cross itself. An inner
        // radius of 0 puts those seven on the centre and gives a wedge.
        const int Steps = 6;
        var angles = Enumerable.Range(0, Steps + 1).Select(step => from + degrees * step / Steps).ToList();
        return Art.Polar(x, y, angles.Select(angle => (outer, angle)).Concat(angles.Select(angle => (inner, angle)).Reverse()));
    }
}
