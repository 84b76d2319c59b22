/*
 * Draws small motifs centred on the bench's current origin, choosing the shape and its cuts by
 * radius. The methods that match Emblem are interchangeable, so a family can pick one with Any,
 * keep it and call it at many places and sizes. Several fall back on a simpler motif when the
 * radius is small, and Roundel wraps an emblem in a field and perhaps a Ring. Larger panes are
 * added first and the heart last, on top.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>Round motifs about the origin. Each leaves out the detail that its size has no room for.</summary>
internal static class Ornaments
{
    public delegate void Emblem(Bench bench, float radius, SKColor[] ramp, SKColor[] heart);

    /// <summary>The least radius of a round pane that is pleasant to paint.</summary>
    private const float Jewel = 11;

    public static Emblem Any(Dice dice) => dice.Pick<Emblem>(Quatrefoil, Sixfoil, Compass, Sunburst, Cross);

    public static void Quatrefoil(Bench bench, float radius, SKColor[] ramp, SKColor[] heart) => Flower(bench, 4, radius, ramp, heart);

    public static void Sixfoil(Bench bench, float radius, SKColor[] ramp, SKColor[] heart) =>
        Flower(bench, radius < 44 ? 4 : 6, radius, ramp, heart);

    /// <summary>
    /// Below 25 the petal count is ignored and there is no heart: a disc under 18, four lobes from
    /// there on. From 34 the foil is also cut by spokes. Their shades alternate only for an even
    /// count, since with an odd one two equal panes would meet.
    /// </summary>
    public static void Flower(Bench bench, int petals, float radius, SKColor[] ramp, SKColor[] heart)
    {
        if (radius < 25)
        {
            bench.Add(radius < 18 ? Disc(radius) : Foil(4, radius), ramp, 0.33f);
            return;
        }
        if (radius < 34)
            bench.Add(Foil(petals, radius), ramp, 0.33f);
        else
            bench.Add(Foil(petals, radius), ramp, petals % 2 == 0 ? 0.5f : 0.33f, Spokes(petals, petals % 2 == 0 ? 0.5f : 0, offset: 0.5f));
        // Jewel takes over below a radius of about 39, where 0.28 of it would be less than 11.
        bench.Add(Disc(Math.Max(Jewel, 0.28f * radius)), heart, 0.67f);
    }

    public static void Compass(Bench bench, float radius, SKColor[] ramp, SKColor[] heart)
    {
        // The second star goes in first, turned by 45 degrees, so that the main star covers its
        // middle and only its points show.
        if (radius > 72)
            bench.At(Vector2.Zero, 45, () => bench.Add(Star(4, 0.88f * radius, 0.44f * radius), heart, 0.67f));
        if (radius > 44)
            bench.Add(Star(4, 1.04f * radius, 0.42f * radius), ramp, 0.5f, radius > 72 ? Spokes(8) : Spokes(4, offset: 0.5f));
        else
            bench.Add(Star(4, 1.04f * radius, Math.Max(Jewel, 0.52f * radius)), ramp, 0.33f);
    }

    public static void Sunburst(Bench bench, float radius, SKColor[] ramp, SKColor[] heart)
    {
        if (radius < 48)
        {
            Quatrefoil(bench, radius, ramp, heart);
            return;
        }
        var points = radius > 100 ? 12 : 8;
        bench.Add(Star(points, 1.04f * radius, 0.68f * radius), ramp, 0.5f, Spokes(points, offset: 0.5f));
        bench.Add(Disc(0.34f * radius), heart, 0.67f);
    }

    public static void Cross(Bench bench, float radius, SKColor[] ramp, SKColor[] heart) => bench.Object(Drawing.UsualLead, () =>
    {
        if (radius < 40)
        {
            Compass(bench, radius, ramp, heart);
            return;
        }
        var arm = Petal(Tip.Ogee, 0, 1.04f * radius, 0.34f * radius, 0.08f * radius, shoulder: 0.62f);
        bench.Around(4, 0, _ => bench.Add(arm, ramp, radius > 70 ? 0.5f : 0.33f, radius > 70 ? [Halves] : []));
        bench.Add(Disc(Math.Max(Jewel, 0.24f * radius)), heart, 0.67f);
    });

    /// <summary>An emblem on a dark field, in a gold ring if there is room for one.</summary>
    public static void Roundel(Bench bench, float radius, SKColor[] field, Emblem emblem, SKColor[] ramp, SKColor[] heart)
    {
        // A radius of 90 gives a ring of 21, a field of 69 and an emblem of 53. The radius must
        // stay well above 16 for the emblem to have any size.
        if (radius > 66)
            radius = Ring(bench, radius, 21, Glass.Gold, radius > 110 ? 16 : 8);
        bench.Add(Disc(radius), field, 0.83f, Spokes(4, offset: 0.5f));
        emblem(bench, radius - 16, ramp, heart);
    }

    /// <summary>A ring of stones. It is a whole disc, to be covered up to the radius that is returned.</summary>
    public static float Ring(Bench bench, float radius, float width, SKColor[] ramp, int stones)
    {
        bench.Add(Disc(radius), ramp, 0.5f, Spokes(stones));
        return radius - width;
    }

    public static void Leaf(Bench bench, float length, float halfWidth, SKColor[] ramp, float tone)
    {
        // A length of 282 gives four veins, 60 apart; the extra 0.7 leaves the topmost pane room
        // to run into the tip. At least one vein is needed, because a count of zero would make
        // Math.Clamp in Chevrons throw.
        var veins = halfWidth < 30 ? 1 : Math.Max(1, (int)(length / 62));
        var outline = Petal(Tip.Pointed, 0, length, halfWidth, shoulder: 0.45f);
        bench.Add(outline, ramp, tone, Chevrons(0, length / (veins + 0.7f), veins));
    }
}
