/*
 * Draws a circular window in one of four layouts, taken in turn: Wheel, Medallions, TwoTiers or
 * Starlight. Each layout first calls Frame, which lays the ground, the corners, the gold rim and
 * the dark field, and then works inward, so that later shapes hide the feet of earlier ones.
 * Roundels, Lancets and Rosette are the shared building blocks. The tip, emblem and alternation
 * are rolled once per window and keep its tiers in one style.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>A round church window: tiers of lancets and roundels about a rosette, inside a ring of gold stones.</summary>
internal sealed class RoseWindow(Bench bench)
{
    private const float Rim = 486;
    private const float Field = 455;

    private readonly Scheme _scheme = bench.Scheme;
    /// <summary>
    /// Initialisers run in the order they are written and each takes from the same dice, so moving
    /// one changes the rolls the others get.
    /// </summary>
    private readonly Tip _tip = bench.Dice.Pick(Tip.Pointed, Tip.Pointed, Tip.Ogee, Tip.Round);
    private readonly Ornaments.Emblem _emblem = Ornaments.Any(bench.Dice);
    private readonly bool _alternates = bench.Dice.Chance(0.5f);

    public static Drawing Draw(int seed)
    {
        var bench = new Bench(seed, family: 0);
        var window = new RoseWindow(bench);
        bench.InTurn<Action>(window.Wheel, window.Medallions, window.TwoTiers, window.Starlight)();
        return bench.Drawing;
    }

    private void Wheel()
    {
        // The lancets start 40 inside the heart's radius, so the rosette, painted last, covers
        // their feet.
        var (sectors, heart) = (bench.Dice.Pick(8, 10, 12), bench.Dice.Between(150, 195));
        Frame(sectors);
        Roundels(sectors, 0.5f, Field + 2, Math.Min(56, 620f / sectors), _scheme.Green);
        Lancets(sectors, heart - 40, Field + 2, _scheme.Main, _scheme.Second);
        Rosette(sectors, heart);
    }

    private void Medallions()
    {
        var sectors = bench.Dice.Pick(8, 10, 12);
        // Circles that touch their neighbours and reach out to R have the radius R * s / (1 + s),
        // where s is the sine of half a sector. Eight sectors give 126.5; the added 1 makes
        // neighbours overlap slightly. The rosette of 208 then overlaps the circles' inner edge at
        // 202.
        var share = float.SinPi(1f / sectors);
        var radius = (Field + 2) * share / (1 + share) + 1;
        Frame(sectors);
        bench.Around(sectors, 0.5f, _ => bench.Add(Petal(Tip.Ogee, 100, Field + 6, radius, shoulder: 0.5f), _scheme.Green, 0.5f, Halves));
        Roundels(sectors, 0, Field + 2, radius, _scheme.Main);
        Rosette(sectors, Field - 2 * radius + 8);
    }

    private void TwoTiers()
    {
        // The ring at middle hides the feet of the outer lancets, which start 70 further in, and
        // the roundel of 98 hides those of the inner ones at 50.
        var (sectors, middle) = (bench.Dice.Pick(8, 8, 10), bench.Dice.Between(285, 305));
        Frame(sectors);
        Lancets(2 * sectors, middle - 70, Field + 2, _scheme.Main, _scheme.Green);
        bench.Add(Disc(Ornaments.Ring(bench, middle, 24, Glass.Gold, 4 * sectors)), _scheme.Ground, 1);
        Lancets(sectors, 50, middle - 22, _scheme.Second, _scheme.Main);
        Ornaments.Roundel(bench, 98, _scheme.Ground, Ornaments.Any(bench.Dice), _scheme.Accent, _scheme.Main);
    }

    private void Starlight()
    {
        var points = bench.Dice.Pick(6, 8, 12);
        Frame(points);
        // Fewer points leave wider gaps between the star's arms, hence larger roundels. They go in
        // before the star, which overlaps them.
        Roundels(points, 0.5f, Field + 2, points switch { 6 => 108, 8 => 90, _ => 65 }, _scheme.Green);
        bench.Object(Bench.SubjectLead, () =>
        {
            bench.Add(Star(points, Field + 8, points switch { 6 => 250, 8 => 280, _ => 315 }), Glass.Gold, 0.5f,
                Spokes(2 * points, 0.5f, 0, 345));
            bench.Add(
                Star(points, Field - 62, points switch { 6 => 222, 8 => 252, _ => 280 }), _scheme.Main,
                Tones.Radial(Vector2.Zero, 200, 300, 0.17f, 0.5f),
                jitter: 0, RadialCuts.Petals(Vector2.Zero, points, [150, 300]), Spokes(2 * points));
        });
        Rosette(points == 6 ? 12 : points, 178);
    }

    private void Frame(int sectors)
    {
        bench.Ground(_scheme.Ground, Tones.Radial(Vector2.Zero, 500, 640, 0.5f, 0.83f), jitter: 0, Spokes(24, 0.5f, 0, 550));
        // Rolled before the loop so that all four corners match. Their discs come no nearer than
        // 580 - 78 = 502, clear of the rim at 486.
        var (corner, hasLeaves) = (Ornaments.Any(bench.Dice), bench.Dice.Chance(0.6f));
        bench.Around(4, 0.5f, _ => bench.At(Up(580), () =>
        {
            if (hasLeaves)
                bench.BothSides(() => bench.At(new Vector2(40, 22), 116, () => Ornaments.Leaf(bench, 175, 27, _scheme.Green, 0.17f)));
            bench.Add(Disc(78), Glass.Gold, 0.5f, Spokes(4));
            corner(bench, 63, _scheme.Main, _scheme.Accent);
        }));
        // Lead is state on the bench that later shapes pick up, so it is put back after the ring.
        bench.Lead = Bench.SubjectLead;
        Ornaments.Ring(bench, Rim, Rim - Field, Glass.Gold, 4 * sectors);
        bench.Lead = Drawing.UsualLead;
        bench.Add(Disc(Field), _scheme.Ground, 1, Spokes(2 * sectors, alternate: 0));
    }

    private void Roundels(int count, float offset, float reach, float radius, SKColor[] ramp) => bench.Around(count, offset, i =>
        bench.At(Up(reach - radius), () =>
        {
            // Only roundels over 66 alternate. Those also get a gold ring from Roundel, so their
            // emblem takes the accent ramp, while smaller ones have a gold emblem.
            var field = _alternates && i % 2 == 1 && radius > 66 ? _scheme.Second : ramp;
            Ornaments.Roundel(bench, radius, field, _emblem, radius > 66 ? _scheme.Accent : Glass.Gold, Glass.Gold);
        }));

    private void Lancets(int count, float foot, float top, SKColor[] ramp, SKColor[] frame)
    {
        const float frameWidth = 21;
        // The head is 1.45 (or 1) times the half width at the shoulder. For top 457 and eight
        // pointed lancets the shoulder is 285, the half width 118, the light's 97 and the emblem's
        // radius 82.
        var shoulder = top / (1 + float.TanPi(1f / count) * (_tip == Tip.Round ? 1 : 1.45f));
        var (halfWidth, footHalfWidth) = (SectorHalfWidth(count, shoulder), SectorHalfWidth(count, foot));
        var share = (shoulder - foot) / (top - foot);
        var (lightTop, lightHalfWidth) = (top - frameWidth * (_tip == Tip.Round ? 1 : 1.7f), halfWidth - frameWidth);
        var stones = Spokes(2 * count, alternate: 0.5f, 0, float.Lerp(foot, shoulder, 0.6f), shoulder + 0.2f * halfWidth);
        // The light starts 20 higher than its frame, so its share is worked out afresh to keep
        // both widest at the same height.
        var light = Petal(_tip, foot + 20, lightTop, lightHalfWidth, 0, (shoulder - foot - 20) / (lightTop - foot - 20));
        bench.Around(count, 0, i => bench.Within(Sector(count), () => bench.Object(Bench.StrongLead, () =>
        {
            var glass = _alternates && i % 2 == 1 && count > 8 ? _scheme.Ground : ramp;
            // The frame is made slightly wider than its sector and Within holds it there, so
            // neighbouring frames meet without a gap.
            bench.Add(Petal(_tip, foot, top, halfWidth + 1, footHalfWidth + 14, share), frame, 0.17f, stones);
            // The negative lightening shifts the lower row by -0.5 and the upper by 0.5, so the
            // panes darken upward.
            bench.Add(light, glass, 0.5f, Chevrons(foot, (shoulder - foot) / 1.7f, 2, lightening: -1));
            bench.At(Up(shoulder - 0.05f * halfWidth), () => _emblem(bench, lightHalfWidth - 15, Glass.Gold, _scheme.Green));
        })));
    }

    private void Rosette(int petals, float radius)
    {
        bench.Lead = Bench.StrongLead;
        radius = Ornaments.Ring(bench, radius, 26, Glass.Gold, 2 * petals);
        bench.Lead = Drawing.UsualLead;
        bench.Add(Disc(radius), _scheme.Second, 1);
        var tip = bench.Dice.Pick(Tip.Pointed, Tip.Ogee, Tip.Round);
        Petals(petals, 0, radius + 2, tip, bench.Dice.Pick(_scheme.Green, _scheme.Accent));
        // The ring has taken 26 off by now. Wheel leaves at most 169 and Starlight 152, so only
        // Medallions, with 182 or more, gets the second layer.
        if (radius > 175)
            Petals(petals, 0.5f, 0.64f * radius, tip, _scheme.Second);
        bench.Add(Disc(60), _scheme.Main, 0.5f, Spokes(petals, offset: 0.5f));
        bench.Add(Disc(25), Glass.Gold, 0.33f);
    }

    private void Petals(int count, float offset, float top, Tip tip, SKColor[] ramp) => bench.Around(count, offset, _ =>
        bench.Within(Sector(count), () =>
            bench.Add(Petal(tip, 0, top, SectorHalfWidth(count, 0.68f * top), shoulder: 0.7f), ramp, top > 175 ? 0.5f : 0.17f, Halves)));
}
