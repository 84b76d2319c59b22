/*
 * Lays out a butterfly in a halo, in a lobed frame or over a large flower, and puts the same
 * border around each. Draw takes the setting from the seed; the setting adds its sky and flowers
 * first and the insect last, moved, tilted or scaled as a whole. The insect is built about its own
 * origin from one right hind wing and one right fore wing, both mirrored, with the body over the
 * seam. Rim, vein count and blossom are drawn once per picture, so all its wings and flowers
 * agree.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>A butterfly with spread wings, before a halo or a window, or over a flower.</summary>
internal sealed class Butterfly(Bench bench)
{
    /// <summary>
    /// Right wings that grow from the origin, each with the bearings between which it spreads and where its eye spot lies.
    /// </summary>
    private static readonly Wing[] ForeWings =
    [
        new("M0 0C30-150 200-310 385-305C430-230 372-130 338-10C230 40 90 40 0 20Z", 35, 92, new(272, -190)),
        new("M0 0C20-170 150-320 300-310C430-290 420-60 300 5C200 45 80 35 0 20Z", 26, 90, new(258, -172)),
        new("M0 0C50-150 230-290 410-275C425-215 360-190 365-130C340-90 345-40 305 0C210 40 90 40 0 20Z", 42, 91, new(262, -158)),
    ];

    private static readonly Wing[] HindWings =
    [
        new("M0 0C120-30 270-20 312 80C340 190 250 300 150 290C60 270 15 150 0 0Z", 92, 165, new(182, 162)),
        new("M0 0C130-30 290-10 305 90C310 150 270 200 235 225C250 280 285 320 262 345C225 350 205 290 172 262C70 270 15 150 0 0Z", 92, 164,
            new(180, 138)),
        new("M0 0C120-30 280-20 300 60C335 110 310 165 275 180C280 240 230 275 185 262C150 310 85 290 70 240C25 180 8 90 0 0Z", 92, 166,
            new(176, 148)),
    ];

    private readonly Scheme _scheme = bench.Scheme;
    private readonly Blossoms.Blossom _blossom = Blossoms.Any(bench.Dice);
    private readonly bool _hasPaleRim = bench.Dice.Chance(0.35f);
    private readonly int _veins = bench.Dice.Pick(4, 5, 6);

    public static Drawing Draw(int seed)
    {
        var bench = new Bench(seed, family: 4);
        var butterfly = new Butterfly(bench);
        bench.InTurn<Action>(butterfly.InHalo, () => butterfly.OverFlower(1), butterfly.InFoil, () => butterfly.OverFlower(-1))();
        bench.Border(bench.Scheme.Second, Glass.Gold);
        return bench.Drawing;
    }

    private void InHalo()
    {
        Sky(Vector2.Zero);
        bench.Add(Disc(Ornaments.Ring(bench, bench.Dice.Between(370, 415), 28, Glass.Gold, 36)), Glass.Gold, 0.17f, Spokes(24));
        bench.BothSides(() => bench.At(new Vector2(362, 372), -24, () => Flower(88, [-82, 30])));
        bench.At(Up(22), bench.Dice.Pick(0, -11, 11), Insect);
    }

    private void InFoil()
    {
        var lobes = bench.Dice.Pick(4, 8, 12);
        Sky(Vector2.Zero);
        // The half step puts the flowers on the diagonals, about 396 from the middle along each
        // axis. They come before the foil, which covers what reaches into it.
        bench.Around(4, 0.5f, _ => bench.At(Up(560), () => Flower(64, [-125, 125])));
        // The two foils differ by 34 in radius, and the gold left between them is the frame.
        bench.Add(Foil(lobes, 470), Glass.Gold, 0.5f, Spokes(4 * lobes));
        bench.Add(Foil(lobes, 436), _scheme.Ground, 0.17f, Spokes(24, 0.5f, 0, 340));
        bench.At(Up(8), 0, 0.86f, Insect);
    }

    /// <summary>
    /// Side is 1 or -1 and multiplies each x and each angle, so the two values give mirrored
    /// layouts.
    /// </summary>
    private void OverFlower(int side)
    {
        var place = new Vector2(side * 62, -72);
        Sky(place);
        bench.At(new Vector2(side * 330, 395), side * -20, () => Flower(78, [-70, 25]));
        bench.At(new Vector2(side * -275, 285), side * 30, () => Flower(160, [side * -62, side * 68]));
        bench.At(place, side * 27, 0.8f, Insect);
    }

    private void Sky(Vector2 centre)
    {
        var pattern = bench.Dice.Pick(
            RadialCuts.Petals(centre, 26, [120, 320, 460, 580, 720], 0.25f),
            RadialCuts.Rays(centre, 32, [330, 470, 610], 0.35f, stagger: 55),
            FieldCuts.Diamonds(new Vector2(116, 170), Vector2.Zero));
        bench.Ground(_scheme.Ground, Tones.Radial(centre, 250, 640, 0.1f, 1), 0.3f, pattern);
    }

    private void Flower(float radius, float[] leaves)
    {
        // Leaves start at the flower's centre and come before the blossom, which hides their
        // roots. Their size follows its radius: for 160 the first measure is 90 + 1.7 * 160 = 362.
        foreach (var angle in leaves)
            bench.At(Vector2.Zero, angle, () => Ornaments.Leaf(bench, 90 + 1.7f * radius, 14 + 0.27f * radius, Glass.Leaf, 0.5f));
        _blossom(bench, radius, _scheme.Accent);
    }

    private void Insect()
    {
        // The fore wing goes by seed % 3 and the setting by seed % 4, so a pair of them returns
        // only after 12 seeds. All choices are made ahead of BothSides, which runs its action
        // twice, to keep the two halves alike.
        var (fore, hind) = (bench.InTurn(ForeWings), bench.Dice.Pick(HindWings));
        var (eye, hindRamp) = (Ornaments.Any(bench.Dice), bench.Dice.Pick(_scheme.Main, _scheme.Second));
        bench.BothSides(() =>
        {
            // Each wing is an Object of its own, so a heavy line parts the two; the fore wing
            // comes second and overlaps the hind one.
            bench.Object(Bench.SubjectLead, () => Spread(hind, hindRamp, eye, 50));
            bench.Object(Bench.SubjectLead, () => Spread(fore, _scheme.Main, eye, 60));
            bench.Ink(Paths.Parse("M6-125C18-210 45-275 88-292").Widened(6));
            bench.Ink(Paths.Circle(new Vector2(90, -292), 11));
        });
        bench.Object(Bench.SubjectLead, Body);
    }

    private void Spread(Wing wing, SKColor[] ramp, Ornaments.Emblem eye, float eyeRadius)
    {
        const float rim = 46;
        // A wing from 35 to 92 degrees with 5 veins has a step of 11.4. The cuts go around the
        // full circle and need a whole count, here 360 / 11.4 = 31.6, rounded to 32; From / step
        // turns the rim's spokes to begin at the wing's leading edge.
        var (outline, step) = (Paths.Parse(wing.Outline), (wing.To - wing.From) / _veins);
        var count = (int)MathF.Round(360 / step);
        bench.Add(outline, _hasPaleRim ? Glass.Pearl : Glass.Night, _hasPaleRim ? 0.17f : 0.83f, Spokes(count, 0.5f, wing.From / step));
        // Scaling about the origin, where the wing is rooted, leaves the outer 18 percent of its
        // reach as the rim.
        var field = outline.Transformed(Matrix3x2.CreateScale(0.82f));
        var cells = RadialCuts.Petals(Vector2.Zero, count, [70, 185, 275], alternate: 0.5f);
        bench.Add(field, ramp, Tones.Radial(Vector2.Zero, 130, 290, 0.17f, 0.6f), jitter: 0, cells);

        // Spots follow the outer edge, halfway across the rim.
        var last = Vector2.Zero;
        foreach (var point in Paths.Sample(outline, 200).Select(point => 0.91f * point))
        {
            // Bearings are in degrees clockwise from straight up, as in Wing: (0, -1) is 0 and (1,
            // 0) is 90.
            var bearing = float.RadiansToDegrees(MathF.Atan2(point.X, -point.Y));
            // The bearing and length tests keep spots off the wing's two edges and its root.
            // Despite its name, rim serves here as the least distance between spots; last changes
            // only when a spot is added, so the distance is measured from the previous spot and
            // not from the previous sample.
            if (bearing > wing.From + 10 && bearing < wing.To - 5 && point.Length() > 265 && Vector2.Distance(point, last) > rim)
                bench.Add(Paths.Circle(last = point, 13), _hasPaleRim ? ramp : Glass.Pearl, _hasPaleRim ? 0.67f : 0);
        }
        // Eye is given on the full outline and is drawn in toward the root by 0.88.
        bench.At(0.88f * wing.Eye, () =>
        {
            bench.Add(Disc(eyeRadius), _scheme.Ground, 1);
            eye(bench, eyeRadius - 13, Glass.Gold, ramp);
        });
    }

    private void Body()
    {
        // Turned by 180 degrees, the petal becomes the abdomen and points down. The thorax spans y
        // -94 to 38 and the head -136 to -80, so the parts overlap without a gap, and the feelers,
        // which start at (6, -125), are rooted inside the head.
        bench.At(Vector2.Zero, 180, () => bench.Add(Petal(Tip.Round, -10, 235, 27, 16, 0.4f), Glass.Gold, 0.83f, Chevrons(20, 48, 4)));
        bench.Add(Paths.Ellipse(Up(28), 33, 66), Glass.Wood, 0.83f, Halves);
        bench.Add(Paths.Circle(Up(108), 28), Glass.Wood, 0.67f);
    }

    /// <summary>
    /// An outline has to grow from the origin, because the field, the spots and the eye are all
    /// scaled toward that point.
    /// </summary>
    private sealed record Wing(string Outline, float From, float To, Vector2 Eye);
}
