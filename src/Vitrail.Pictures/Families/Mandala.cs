/*
 * Paints a round, many-petalled picture from the outside in, each step covering the inner part of
 * the one before. The static Draw picks a sector count with a matching shrink factor and runs the
 * instance Draw, which calls Surround for the background and corners, then Petals once per ring,
 * and at most one Band between two rings. The random choices come from the bench's dice, so the
 * order of the calls decides which roll each choice gets.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>Rings of petals, each turned by half a petal, with a band of beads or stones between some of them.</summary>
internal sealed class Mandala(Bench bench, int sectors)
{
    private const float Heart = 125;

    private readonly Scheme _scheme = bench.Scheme;

    public static Drawing Draw(int seed)
    {
        var bench = new Bench(seed, family: 1);
        var (sectors, shrink) = bench.InTurn((8, 0.72f), (16, 0.79f), (6, 0.7f), (12, 0.74f), (10, 0.7f));
        new Mandala(bench, sectors).Draw(shrink + bench.Dice.Between(-0.02f, 0.02f));
        return bench.Drawing;
    }

    private void Draw(float shrink)
    {
        Surround();
        SKColor[][] ramps = [_scheme.Main, _scheme.Second, Glass.Gold, _scheme.Accent, _scheme.Main, _scheme.Green];
        // int.MaxValue is a ring number that is never reached, so it means no band.
        var (ring, bandAfter) = (0, bench.Dice.Pick(sectors > 8 ? 0 : 1, 1, int.MaxValue));
        // With a shrink of 0.72 and no band the tops are 470, 338, 244, 175 and 126; the next, 91,
        // is below Heart and ends the loop.
        for (var top = 470f; top > Heart; top *= shrink, ring++)
        {
            // Sixteen sectors become eight near the middle, where sixteen petals would be too
            // narrow.
            var count = sectors > 12 && top < 220 ? sectors / 2 : sectors;
            Petals(count, ring, top, ramps[ring % ramps.Length], ring < 2 ? ramps[(ring + 2) % 4] : ramps[ring % 2]);
            // Dividing by shrink cancels the loop's own multiplication, so the next ring's top is
            // exactly the radius that Band returns.
            if (ring == bandAfter)
                top = Band(top * (shrink - 0.03f), 2 * count) / shrink;
        }
        bench.Add(Disc(66), _scheme.Ground, 1);
        Ornaments.Any(bench.Dice)(bench, 53, Glass.Gold, _scheme.Main);
    }

    private void Surround()
    {
        var pattern = bench.Dice.Pick(
            Spokes(4 * sectors, 0.5f, 0, 505, 590),
            RadialCuts.Petals(Vector2.Zero, 24, [400, 540, 650], alternate: 0.5f),
            RadialCuts.Bricks(Vector2.Zero, [470, 530, 600], 70, alternate: 0.5f));
        bench.Ground(_scheme.Ground, Tones.Radial(Vector2.Zero, 440, 640, 0.5f, 0.9f), jitter: 0, pattern);
        var blossom = bench.Dice.Chance(0.55f) ? Ornaments.Any(bench.Dice) : null;
        bench.Around(4, 0.5f, _ => bench.At(Up(blossom is null ? 470 : 590), () =>
        {
            bench.BothSides(() => bench.At(Vector2.Zero, blossom is null ? 42 : 118,
                () => Ornaments.Leaf(bench, 185, 29, _scheme.Green, 0.5f)));
            if (blossom is null)
                Ornaments.Leaf(bench, 215, 38, _scheme.Green, 0.17f);
            else
                blossom(bench, 72, Glass.Gold, _scheme.Main);
        }));
        // Eight sectors or fewer reach the cap of 95; ten give about 75. The leaves end at 210 +
        // 282 = 492, a little beyond the outer petals' 470.
        var leafWidth = Math.Min(SectorHalfWidth(sectors, 230), 95);
        bench.Around(sectors, 0.5f, _ => bench.At(Up(210), () => Ornaments.Leaf(bench, 282, leafWidth, _scheme.Green, 0.5f)));
    }

    private void Petals(int count, int ring, float top, SKColor[] ramp, SKColor[] jewel)
    {
        var tip = bench.Dice.Pick(Tip.Ogee, Tip.Ogee, Tip.Pointed, Tip.Round, Tip.Notched);
        // Solved so that the head above the shoulder is 1.35 (or 0.9) times the sector's half
        // width there. For top 470 and eight pointed petals the shoulder is 301, the sector's half
        // width 125 and the head 169.
        var shoulder = top / (1 + float.TanPi(1f / count) * (tip is Tip.Round or Tip.Notched ? 0.9f : 1.35f));
        var (foot, halfWidth) = (0.2f * top, SectorHalfWidth(count, shoulder) * 0.97f);
        var lining = halfWidth > 52 ? Math.Max(21, 0.24f * halfWidth) : 0;
        var (innerTop, innerHalfWidth) = (top - lining * (tip == Tip.Round ? 1 : 1.6f), halfWidth - lining);
        var (emblem, isFeathered) = (bench.Dice.Chance(0.4f) ? Ornaments.Any(bench.Dice) : null, bench.Dice.Chance(0.35f));
        var place = shoulder + 0.08f * innerHalfWidth;
        var lead = ring < 2 ? Bench.StrongLead : Drawing.UsualLead;
        bench.Around(count, ring % 2 * 0.5f, _ => bench.Within(Sector(count), () => bench.Object(lead, () =>
        {
            bench.Add(Petal(tip, foot, top, halfWidth, 0.3f * halfWidth, (shoulder - foot) / (top - foot)), ramp, lining > 0 ? 0.83f : 0.5f,
                Halves);
            if (lining > 0)
            {
                var veins = isFeathered ? Chevrons(shoulder - 130, 50, 3) : Halves;
                bench.Add(Petal(tip, foot, innerTop, innerHalfWidth, 0, (shoulder - foot) / (innerTop - foot)), ramp, 0.17f, veins);
            }
            // This leaves the lambda for one petal only; the test gives the same answer for the
            // whole ring.
            if (innerHalfWidth < 36 || (isFeathered && lining > 0))
                return;
            if (emblem is not null)
            {
                bench.At(Up(place), () => emblem(bench, 0.62f * innerHalfWidth, jewel, _scheme.Ground));
            }
            else
            {
                bench.Add(Petal(Tip.Pointed, place - 1.2f * innerHalfWidth, place + 0.55f * innerHalfWidth, 0.4f * innerHalfWidth), jewel,
                    0.67f);
            }
        })));
    }

    /// <returns>How far the petals inside it reach.</returns>
    private float Band(float radius, int count)
    {
        // The gold shows 28 wide. Beads of radius 19 sit on its middle line and overlap both edges
        // by 5.
        var hasBeads = bench.Dice.Chance(0.5f);
        bench.Lead = Bench.StrongLead;
        bench.Add(Disc(radius), Glass.Gold, 0.5f, Spokes(count));
        bench.Lead = Drawing.UsualLead;
        bench.Add(Disc(radius - 28), _scheme.Ground, 1);
        if (hasBeads)
            bench.Around(count, 0, _ => bench.Add(Paths.Circle(Up(radius - 14), 19), _scheme.Accent, 0.33f));
        return radius - 30;
    }
}
