/*
 * Draws flower heads about the bench's current origin, so a caller places and leans one with the
 * bench's At and sizes it by radius alone. Three kinds turn petals around the origin and add a
 * heart last; the other two share a fan seen from the side. Each head is one Object, which gives
 * its petals a common group and lead.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>Flower heads that fill a circle about the origin, with their stalk straight down.</summary>
internal static class Blossoms
{
    public delegate void Blossom(Bench bench, float radius, SKColor[] ramp);

    public static Blossom Any(Dice dice) => dice.Pick<Blossom>(Daisy, WildRose, Tulip, Lotus, Dahlia);

    public static void Daisy(Bench bench, float radius, SKColor[] ramp) => bench.Object(Bench.StrongLead, () =>
    {
        // The counts are even, so the two tones chosen by i % 2 still alternate where the circle
        // closes.
        var count = radius switch { > 110 => 14, > 70 => 10, _ => 8 };
        var petal = Petal(Tip.Round, 0, radius, SectorHalfWidth(count, 0.76f * radius), shoulder: 0.78f);
        bench.Around(count, 0, i => bench.Add(petal, ramp, i % 2 * 0.33f));
        Heart(bench, 0.36f * radius, ramp);
    });

    public static void WildRose(Bench bench, float radius, SKColor[] ramp) => bench.Object(Bench.StrongLead, () =>
    {
        bench.Around(5, 0, _ => bench.Within(Sector(5), () =>
            bench.Add(Petal(Tip.Notched, 0, radius, 0.48f * radius, shoulder: 0.66f), ramp, 0.5f, Halves)));
        if (radius > 70)
            bench.At(Vector2.Zero, 36, () => bench.Add(Foil(5, 0.56f * radius), ramp, 0, Spokes(5, alternate: 0, offset: 0.5f)));
        Heart(bench, 0.25f * radius, ramp);
    });

    public static void Dahlia(Bench bench, float radius, SKColor[] ramp) => bench.Object(Bench.StrongLead, () =>
    {
        var count = radius > 110 ? 12 : 8;
        // A radius of 86 gives rings of 86 and 60.2 and stops at 42.1. Odd rings turn by half a
        // step, which sets their petals between those of the ring outside.
        for (var (top, ring) = (radius, 0); top > 48; top *= 0.7f, ring++)
        {
            var petal = Petal(Tip.Ogee, 0, top, SectorHalfWidth(count, 0.7f * top), shoulder: 0.68f);
            bench.Around(count, ring * 0.5f, _ => bench.Within(Sector(count), () => bench.Add(petal, ramp, 0.67f - 0.33f * ring)));
        }
        Heart(bench, 0.22f * radius, ramp);
    });

    public static void Tulip(Bench bench, float radius, SKColor[] ramp) => Fan(bench, radius, ramp, Tip.Pointed, [21, 0], 0.46f);

    public static void Lotus(Bench bench, float radius, SKColor[] ramp) =>
        Fan(bench, radius, ramp, Tip.Ogee, radius > 80 ? [74, 49, 24, 0] : [60, 30, 0], 0.33f);

    /// <summary>Petals that open from one point, seen from the side.</summary>
    private static void Fan(Bench bench, float radius, SKColor[] ramp, Tip tip, float[] angles, float width) =>
        bench.Object(Bench.StrongLead, () =>
    {
        foreach (var (rank, angle) in angles.Index())
        {
            // The fan opens 0.7 radius below the origin, so the upright petal, 1.7 radii long,
            // ends one radius above it.
            var petal = Petal(tip, 0, radius * (1.7f - angle / 115), width * radius, shoulder: 0.48f);
            // Matching the parity of the length gives the petals next to the upright one 0.5,
            // however many there are.
            var tone = angle == 0 ? 0.17f : rank % 2 == angles.Length % 2 ? 0.5f : 0.83f;
            bench.BothSides(() => bench.At(Up(-0.7f * radius), angle, () => bench.Add(petal, ramp, tone, Halves)));
        }
    });

    /// <summary>
    /// Ramps are compared by reference: only the Glass.Gold array itself gets a wooden heart.
    /// </summary>
    private static void Heart(Bench bench, float radius, SKColor[] petals) =>
        bench.Add(Disc(Math.Max(radius, 13)), petals == Glass.Gold ? Glass.Wood : Glass.Gold, 0.5f, radius > 34 ? [Spokes(6)] : []);
}
