/*
 * Lays out one of three flower pictures on a bench: a vase before a window, a wreath, or a garden
 * under a sun-like bloom. Draw makes the bench from the seed, lets the constructor take three
 * blossoms from its dice, and then runs the layout whose turn it is. Layouts work from back to
 * front, because the ground covers the whole sheet and later shapes have to lie over it. Whatever
 * is mirrored or repeated is drawn by running the same action again.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>Flowers in a vase, in a wreath or about a cross, before a leaded window.</summary>
internal sealed class Bouquet(Bench bench)
{
    private const float StemWidth = 19;

    /// <summary>What its vases, wreaths and gardens hold: the blossoms it draws, and a cross in some wreaths.</summary>
    public static readonly string[] Shows = ["daisy", "rose", "tulips", "lotus", "dahlia", "cross", "wreath", "garden"];

    private readonly Scheme _scheme = bench.Scheme;
    /// <summary>
    /// Three separate draws, so one kind may come more than once. They use the dice before a layout
    /// does, so a further draw here would shift the choices that follow for the same seed.
    /// </summary>
    private readonly Blossoms.Blossom[] _blossoms = [Blossoms.Any(bench.Dice), Blossoms.Any(bench.Dice), Blossoms.Any(bench.Dice)];

    public static Drawing Draw(int seed)
    {
        var bench = new Bench(seed, family: 3);
        var bouquet = new Bouquet(bench);
        // Five entries for three layouts: seeds 0 and 2 give a vase, 1 and 4 a wreath, and 3 a
        // garden, then the turn starts again.
        bench.InTurn<Action>(bouquet.Vase, bouquet.Wreath, bouquet.Vase, bouquet.Garden, bouquet.Wreath)();
        return bench.Drawing;
    }

    private void Vase()
    {
        Window();
        bench.Add(Paths.Rectangle(-505, 405, 1010, 100), _scheme.Second, 0.83f, FieldCuts.Tiles(new Vector2(125, 0)));
        // Drawn once, outside BothSides, which runs its action twice: a draw in there would place
        // the left flowers differently from the right ones.
        var (mouth, spread) = (new Vector2(0, 215), bench.Dice.Between(0.95f, 1.08f));
        Stem(mouth, Up(235), 0, 155, _blossoms[0], _scheme.Main);
        bench.BothSides(() =>
        {
            bench.At(mouth + new Vector2(30, -10), 98, () => Ornaments.Leaf(bench, 250, 42, _scheme.Green, 0.5f));
            bench.At(mouth + new Vector2(60, -110), 48, () => Ornaments.Leaf(bench, 330, 40, _scheme.Green, 0.17f));
            Stem(mouth, new Vector2(240, -130) * spread, 32, 108, _blossoms[1], Glass.Gold);
            Stem(mouth, new Vector2(290, 100) * spread, 62, 98, _blossoms[2], _scheme.Accent);
            bench.At(mouth + new Vector2(0, -70), 20, () => Ornaments.Leaf(bench, 215, 33, _scheme.Green, 0.5f));
        });
        bench.At(Up(-105), () => Blossoms.WildRose(bench, 86, _scheme.Main));
        var (neck, belly) = (bench.Dice.Between(52, 80), bench.Dice.Between(150, 215));
        bench.Object(Bench.SubjectLead, () =>
        {
            // The outline runs down the right side from the neck at y 215 to a foot 50 wide each
            // way at y 440, then back up the left with the signs of x turned, so both sides stay
            // alike for any neck and belly.
            var body = Paths.Of($"""
                M{neck} 215C{neck} 262 {belly} 255 {belly * 0.8f} 350Q{belly * 0.66f} 410 50 440
                H-50Q{-belly * 0.66f} 410 {-belly * 0.8f} 350C{-belly} 255 {-neck} 262 {-neck} 215Z
                """);
            var pattern = bench.Dice.Pick(FieldCuts.Scales(new Vector2(62, 40), Up(-250)),
                FieldCuts.Diamonds(new Vector2(70, 96), Up(-340), 0.5f));
            // The tone goes from 0.2 at y 230 to 0.7 at y 440, passing 0.45 halfway, at y 335.
            bench.Add(body, _scheme.Accent == Glass.Pearl ? Glass.Sky : _scheme.Accent, Tones.Linear(Up(-230), Up(-440), 0.2f, 0.7f), 0.3f,
                pattern);
            // The collar overhangs the neck by 26 on each side and spans y 192 to 226, which hides
            // the stems' common foot at y 215.
            bench.Add(Paths.Rectangle(-neck - 26, 192, 2 * neck + 52, 34, 16), Glass.Gold, 0.5f, Halves);
            bench.Add(Paths.Rectangle(-90, 428, 180, 34, 16), Glass.Gold, 0.5f, Halves);
        });
    }

    private void Garden()
    {
        var sun = Up(150);
        bench.Ground(_scheme.Ground, Tones.Radial(sun, 250, 650, 0.33f, 1), 0.3f,
            RadialCuts.Petals(sun, 24, [200, 370, 490, 620, 760], 0.25f));
        // Ring is evaluated first, as an argument, and the number it returns is the radius of the
        // disc inside.
        bench.At(sun, () => bench.Add(Disc(Ornaments.Ring(bench, 275, 30, Glass.Gold, 32)), Glass.Gold, 0.17f, Spokes(16)));
        // The control point is at y 230, but the curve's crest is at (330 + 2 * 230 + 330) / 4 =
        // 280, the value at which the waves start.
        bench.Add(Paths.Parse("M-505 330Q0 230 505 330V505H-505Z"), Glass.Jade, 0.75f, FieldCuts.Waves(280, 470, 3, seed: 1));
        bench.BothSides(() =>
        {
            bench.At(new Vector2(300, 480), 18, () => Ornaments.Leaf(bench, 330, 40, Glass.Leaf, 0.5f));
            Stem(new Vector2(230, 500), new Vector2(315, -15), 12, 112, _blossoms[1], _scheme.Accent);
            bench.At(new Vector2(0, 440), 24, () => Ornaments.Leaf(bench, 400, 52, Glass.Leaf, 0.17f));
        });
        Stem(Up(-500), sun, 0, 185, _blossoms[0], _scheme.Main);
        bench.BothSides(() => bench.At(new Vector2(190, 345), 10, () => _blossoms[2](bench, 88, _scheme.Main)));
        bench.Border(_scheme.Second, Glass.Gold);
    }

    private void Wreath()
    {
        const float radius = 335;
        var count = bench.Dice.Pick(4, 5, 6);
        bench.Ground(_scheme.Ground, Tones.Radial(Vector2.Zero, 300, 620, 0.5f, 1), jitter: 0,
            RadialCuts.Petals(Vector2.Zero, 24, [300, 470, 580], 0.5f));
        bench.Add(Disc(radius), _scheme.Ground == Glass.Jade ? _scheme.Second : _scheme.Ground, 0.17f, Spokes(24, 0.5f, 0, 190));
        bench.Add(Disc(radius).Widened(24), _scheme.Green, 0.83f, Spokes(2 * count));
        // There is a pair of leaves for every main blossom and every daisy. Both leaves lean
        // clockwise, one outward at 58 degrees and one inward at 136, so the wreath seems to turn.
        bench.Around(2 * count, 0, _ => bench.At(Up(radius), () =>
        {
            foreach (var angle in (float[])[58, 136])
                bench.At(Vector2.Zero, angle, () => Ornaments.Leaf(bench, 178, 31, _scheme.Green, angle < 90 ? 0.17f : 0.5f));
        }));
        bench.Around(count, 0.5f, _ => bench.At(Up(radius), () => Blossoms.Daisy(bench, 58, _scheme.Accent)));
        // More blossoms have to be smaller: 106, 101 or 96 for four, five or six. At six, a
        // blossom and the daisy beside it are 173 apart and their radii add up to 154, so they
        // stay clear of each other.
        bench.Around(count, 0, _ => bench.At(Up(radius), () => _blossoms[0](bench, 126 - 5 * count, _scheme.Main)));
        if (bench.Dice.Chance(0.5f))
            Cross();
        else
            _blossoms[1](bench, 150, Glass.Gold);
        bench.Border(_scheme.Second, Glass.Gold);
    }

    private void Cross() => bench.At(Up(38), () => bench.Object(Bench.SubjectLead, () =>
    {
        // Arm 2 is turned by 180 degrees and is the long foot. With the crossing 38 above the
        // middle, the cross reaches 188 up and 197 down, nearly centred.
        bench.Around(4, 0, arm => bench.Add(Petal(Tip.Ogee, 0, arm == 2 ? 235 : 150, 44, 24, arm == 2 ? 0.76f : 0.62f), Glass.Gold, 0.5f,
            Halves));
        Ornaments.Quatrefoil(bench, 44, _scheme.Main, Glass.Gold);
    }));

    private void Window()
    {
        var isRound = bench.Dice.Chance(0.5f);
        bench.Ground(_scheme.Second, Tones.Radial(Vector2.Zero, 480, 680, 0.5f, 0.83f), jitter: 0, Spokes(28, 0.5f, 0, 580));
        // Holds for shapes outside an Object, so it must be set back before the caller adds its
        // table and stems.
        bench.Lead = Bench.StrongLead;
        bench.Add(Arch(0), Glass.Gold, 0.5f, Spokes(28));
        bench.Add(Arch(34), _scheme.Ground, Tones.Radial(Up(80), 120, 560, 0.45f, 1), 0.4f, bench.Dice.Pick(
            FieldCuts.Diamonds(new Vector2(112, 172), Vector2.Zero), RadialCuts.Bricks(Up(80), [130, 230, 330, 440, 550], 100)));
        bench.Lead = Drawing.UsualLead;

        SKPath Arch(float inset)
        {
            // With handle 0 the curve is level at the apex and the arch is round; 40 puts the
            // control points below the apex, which makes it pointed. The inset of 34 leaves a gold
            // frame 34 wide at the sides and about 37 at the top.
            var (side, top, handle) = (466 - inset, inset * 1.1f - 484, isRound ? 0 : 40);
            return Paths.Of($"""
                M{side} 505V-20C{side} {top * 0.6f} {side * 0.55f} {top + handle} 0 {top}
                C{-side * 0.55f} {top + handle} {-side} {top * 0.6f} {-side} -20V505Z
                """);
        }
    }

    private void Stem(Vector2 from, Vector2 to, float lean, float radius, Blossoms.Blossom blossom, SKColor[] ramp)
    {
        // The last control point lies 170 behind the flower along its lean, so the stem arrives in
        // the direction in which the head is turned. The first lies 90 above the foot, so the stem
        // leaves it upright.
        var below = to - Toward(lean, 170);
        bench.Add(Paths.Of($"M{from.X} {from.Y}C{from.X} {from.Y - 90} {below.X} {below.Y} {to.X} {to.Y}").Widened(StemWidth),
            _scheme.Green, 0.33f);
        bench.At(to, lean, () => blossom(bench, radius, ramp));
    }
}
