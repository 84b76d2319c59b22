/*
 * Composes a landscape from back to front: Sky, three Mountains, one of Lake, River or Fields,
 * then Flowers and the border. Later shapes cover earlier ones, so the order of calls is also the
 * order of depth. One Season supplies the colours throughout, and the side on which the sun stands
 * mirrors the layout, usually by multiplying x by 1 or -1. Hills are described by a crest line,
 * which Below closes into an area and Hill fills with waves.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>A landscape at some hour and season: sky, mountains, a lake or a river, hills, trees and flowers.</summary>
internal sealed class Valley(Bench bench)
{
    /// <summary>
    /// Lies just beyond Bench.Half, so that land and water run past it instead of ending on it.
    /// </summary>
    private const float Edge = Bench.Half + 5;

    /// <summary>
    /// Static fields are initialised in the order they are written, so these ramps must stay above
    /// Seasons, which would otherwise store null for them.
    /// </summary>
    private static readonly SKColor[] Dawn = Glass.Ramp(0xFFF0BC, 0xFFD79A, 0xFBB59A, 0xE59AB4, 0xAC92D2);
    private static readonly SKColor[] Sunset = Glass.Ramp(0xFFE39A, 0xFDB868, 0xF58A5C, 0xDB587F, 0x96408F);
    private static readonly SKColor[] Heather = Glass.Ramp(0xB9B4E8, 0x8A88D0, 0x5F60AC);
    private static readonly SKColor[] Meadow = Glass.Ramp(0xDCEB8E, 0xA9D46C, 0x6CB55B, 0x38905A);
    private static readonly SKColor[] Wheat = Glass.Ramp(0xFBE6A0, 0xEFC868, 0xD9A040, 0xB07830);

    private static readonly Season[] Seasons =
    [
        new(Dawn, Heather, Meadow, Glass.Pink, Glass.Teal),
        new(Glass.Night, Heather, Glass.Jade, Glass.Teal, Glass.Sapphire, IsNight: true),
        new(Glass.Sky, Heather, Wheat, Glass.Flame, Glass.Teal),
        new(Sunset, Glass.Violet, Glass.Leaf, Glass.Jade, Glass.Sapphire),
        new(Glass.Sky, Glass.Night, Meadow, Glass.Leaf, Glass.Sapphire),
        new(Glass.Night, Glass.Violet, Glass.Pearl, Glass.Jade, Glass.Sky, IsNight: true),
        new(Dawn, Glass.Night, Wheat, Glass.Ruby, Glass.Sky),
    ];

    private readonly Season _season = bench.InTurn(Seasons);
    private readonly Dice _dice = bench.Dice;

    /// <summary>
    /// Compares array references, not colours. It holds only while the winter season uses
    /// Glass.Pearl itself; a ramp with equal colours would not count.
    /// </summary>
    private bool IsWinter => _season.Land == Glass.Pearl;

    public static Drawing Draw(int seed)
    {
        var bench = new Bench(seed, family: 5);
        new Valley(bench).Draw();
        return bench.Drawing;
    }

    private void Draw()
    {
        // The side is 1 when the sun is to the right and -1 when it is to the left; the sun stands
        // up to 200 from the middle on that side.
        var (side, horizon) = (_dice.Pick(-1, 1), _dice.Between(70, 120));
        var sun = new Vector2(side * _dice.Between(0, 200), _dice.Between(-250, -150));
        Sky(sun);
        Mountain(new Vector2(sun.X + side * 290, _dice.Between(-170, -90)), horizon);
        Mountain(new Vector2(sun.X - side * 520, _dice.Between(-140, -60)), horizon);
        // The last of the three has the highest range of peaks and stands in front of the other
        // two where they overlap.
        Mountain(new Vector2(sun.X - side * 250, _dice.Between(-260, -170)), horizon);
        bench.InTurn<Action<int, float>>(Lake, River, Fields)(side, horizon);
        if (!IsWinter)
            Flowers(side);
        bench.Border(_dice.Pick(Glass.Ruby, Glass.Violet, Glass.Teal), Glass.Gold);
    }

    private void Flowers(int side)
    {
        var (blossom, ramp) = (Blossoms.Any(_dice), _dice.Pick(Glass.Pink, Glass.Flame, Glass.Violet));
        // The main flower grows on the sun's side and leans by 15 degrees, with its leaves added
        // first so that the blossom covers their feet. The smaller flower stands in the opposite
        // corner.
        bench.At(new Vector2(side * 375, 385), side * -15, () =>
        {
            bench.BothSides(() => bench.At(Up(-45), 62, () => Ornaments.Leaf(bench, 150, 24, Glass.Leaf, 0.5f)));
            blossom(bench, 66, ramp);
        });
        bench.At(new Vector2(side * -400, 410), 20, () => Ornaments.Flower(bench, 5, 42, Glass.Pearl, Glass.Gold));
    }

    private void Sky(Vector2 sun)
    {
        // Every pattern is centred on the sun, as are the tones below, which go from light at 140
        // to dark at 620.
        var pattern = _dice.Pick(
            RadialCuts.Petals(sun, 22, [100, 250, 365, 490, 640, 800], 0.3f),
            RadialCuts.Rays(sun, 26, [230, 370, 520, 690], 0.35f, stagger: 66),
            RadialCuts.Bricks(sun, [190, 265, 350, 450, 570, 700], 95),
            RadialCuts.Rays(sun, 18, [200, 290, 400, 530, 680], 0.35f, swirl: 2.2f, splitFrom: 3));
        bench.Ground(_season.Sky, Tones.Radial(sun, 140, 620, 0, 1), 0.3f, pattern);
        bench.At(sun, () =>
        {
            var ramp = _season.IsNight ? Glass.Pearl : Glass.Gold;
            // Ring paints a whole gold disc and returns the radius inside it, which this disc then
            // covers, leaving a rim of 26.
            bench.Add(Disc(Ornaments.Ring(bench, _dice.Between(120, 150), 26, Glass.Gold, 20)), ramp, 0.17f, Spokes(10));
        });
        foreach (var place in (Vector2[])[new(-375, -370), new(365, -385), new(-150, -400), new(400, -250), new(160, -405),
            new(-395, -240)])
        {
            // The sun's ring reaches at most 150 and a star about 50, so 230 keeps the two apart.
            if (Vector2.Distance(place, sun) < 230)
                continue;
            if (_season.IsNight)
                bench.At(place, () => Ornaments.Compass(bench, _dice.Between(32, 50), Glass.Gold, Glass.Gold));
            else if (Math.Abs(place.X) is > 300 and < 390)
                bench.At(place * 0.9f, Cloud);
        }
    }

    private void Cloud() => bench.Add(
        Paths.Parse("""
            M-120 22C-112 2-96-6-78-3C-76-32-45-43-26-29C-14-64 42-64 50-22
            C69-32 91-21 94 0C112 0 128 8 138 22C80 38-64 40-120 22Z
            """),
        Glass.Pearl, Tones.Linear(Up(40), Up(-30), 0, 0.5f), 0.3f, FieldCuts.Scales(new Vector2(96, 44), Up(44)));

    private void Mountain(Vector2 peak, float horizon) => bench.At(peak, () => bench.Object(Bench.StrongLead, () =>
    {
        // Measured from the peak, which is the origin here, down to 120 below the horizon, where
        // the land painted later overlaps the foot. A peak at -200 over a horizon of 100 gives
        // 420.
        var (height, slope) = (horizon + 120 - peak.Y, _dice.Between(0.85f, 1.1f));
        // How far below the peak the ledge on each side lies; rolled separately, so the two flanks
        // differ.
        var (left, right) = (_dice.Between(0.3f, 0.5f) * height, _dice.Between(0.3f, 0.5f) * height);
        var outline = Paths.Polygon(
        [
            Vector2.Zero, new(slope * right * 0.85f, right), new(slope * right + 25, right + 12), new(slope * height + 30, height),
            new(-slope * height - 30, height), new(-slope * left - 25, left + 10), new(-slope * left * 0.85f, left),
        ]);
        // Bends the line between the light and dark halves into a zigzag: it is at x = 0 at the
        // peak, at -24.5 when y is 70 and back at 0 when y is 140.
        Cut ridge = point => Halves(point with { X = point.X - 0.35f * (Math.Abs(point.Y % 140 - 70) - 70) });
        bench.Add(outline, _season.Rock, Tones.Even(0.55f), 0.4f, ridge, FieldCuts.Cells(125, (int)peak.X, bend: 0));
        // The snow is wider than the peak and is held to the outline. It uses the same ridge, so
        // the line between light and shade runs on from the rock.
        bench.Within(outline, () => bench.Add(Paths.Parse("M-150-9H150V95L62 88 44 122 8 92-26 126-50 86-150 100Z"), Glass.Pearl, 0.17f,
            ridge));
    }));

    /// <summary>
    /// Far shore, water, boat, near shore, trees: the near shore has to follow the water to cover
    /// its lower part.
    /// </summary>
    private void Lake(int side, float horizon)
    {
        Hill($"M{-Edge} {horizon - 40}C-300 {horizon - 70} -150 {horizon} 0 {horizon - 15}S350 {horizon - 80} {Edge} {horizon - 45}", 0.6f,
            1, 1);
        Water(Paths.Rectangle(-Edge, horizon + 30, 2 * Edge, Edge), horizon + 30);
        bench.At(new Vector2(side * 120, horizon + 170), Boat);
        Hill(Across(side, 250, 330, 480, 345), 0.1f, 0.9f, 3);
        Tree(new Vector2(side * -345, 330), 350);
        Tree(new Vector2(side * -215, 385), 230);
    }

    private void River(int side, float horizon)
    {
        Hill(Across(side, horizon - 50, horizon - 20, horizon + 40, horizon - 30), 0.5f, 1, 2);
        Hill(Across(-side, horizon + 60, horizon + 20, horizon + 130, horizon + 110), 0, 0.8f, 5);
        var (s, top) = (side, horizon + 62);
        // The course starts 70 above top, higher than the land's crest, so that its upper end is
        // cut off by the crest and not by its own edge.
        var course = Paths.Of($"""
            M{s * -30} {top - 70}C{s * -130} {top + 70} {s * 90} {top + 90} {s * -40} {top + 170}S{s * -240} 440 {s * -250} {Edge}
            H{s * 130}C{s * 60} 430 {s * 250} {top + 180} {s * 150} {top + 100}S{s * -20} {top + 30} {s * 50} {top - 70}Z
            """);
        // This crest repeats the one given to the second Hill above. The two must change together,
        // or the river would rise over the land or stop short of its skyline.
        bench.Within(Below(Across(-side, horizon + 60, horizon + 20, horizon + 130, horizon + 110)), () => Water(course, top));
        Tree(new Vector2(side * -330, 340), 370);
        Tree(new Vector2(side * 375, 270), 250);
        Tree(new Vector2(side * 265, 235), 170);
    }

    private void Fields(int side, float horizon)
    {
        Hill(Across(side, horizon + 10, horizon - 110, horizon + 80, horizon - 30), 0.5f, 1, 2);
        Hill(Across(-side, horizon + 50, horizon - 20, horizon + 150, horizon + 120), 0, 0.6f, 3);
        Tree(new Vector2(side * 370, 225), 250);
        bench.At(new Vector2(side * 150, 235), Chapel);
        var crest = Across(side, 270, 190, 340, 300);
        var furrows = RadialCuts.Rays(new Vector2(side * 120, 40), 30, [330, 440, 560], swirl: side * 0.7f);
        // The front field has either the season's land ramp or a second crop: Meadow beside wheat,
        // otherwise Violet. In winter both choices are Pearl, so it stays under snow.
        bench.Add(Below(crest), _dice.Pick(_season.Land, IsWinter ? Glass.Pearl : _season.Land == Wheat ? Meadow : Glass.Violet), 0.5f,
            furrows);
        Tree(new Vector2(side * -290, 345), 410);
    }

    /// <summary>A curve over the whole width through four heights, the first at the side away from the sun.</summary>
    private static FormattableString Across(int side, float a, float b, float c, float d) =>
        side > 0 ? (FormattableString)$"M{-Edge} {a}C-170 {b} 170 {c} {Edge} {d}" : $"M{-Edge} {d}C-170 {c} 170 {b} {Edge} {a}";

    /// <summary>
    /// The crest must run from -Edge on the left to Edge on the right, since the closing lines drop
    /// from its end and return along the bottom. It stays a FormattableString so that Paths.Of
    /// decides how its numbers are written; a plain string would use the current culture, and a
    /// decimal comma would spoil the path.
    /// </summary>
    private static SKPath Below(FormattableString crest) => Paths.Of($"{crest}V{Edge}H{-Edge}Z");

    private void Hill(FormattableString crest, float lightest, float darkest, int folds)
    {
        // The depth grows with the folds, so each keeps about the same height: one fold gives 82,
        // five give 330.
        var (skyline, depth) = (new Skyline(Paths.Of(crest)), 62 * folds + 20);
        var waves = FieldCuts.Waves(0, depth, folds, 560, 0.72f, seed: (int)_dice.Between(0, 99), under: skyline, alternate: 0.35f);
        bench.Add(Below(crest), _season.Land, Tones.Below(skyline, depth, lightest, darkest), 0.4f, waves);
    }

    /// <summary>
    /// Up takes heights, so a y coordinate has to be negated: the tones run from y = top, the
    /// lightest, down to y = 460.
    /// </summary>
    private void Water(SKPath area, float top) => bench.Add(
        area, _season.Water, Tones.Linear(Up(-top), Up(-460), 0, 0.9f), 0.4f,
        FieldCuts.Waves(top, 480, 9, 320, 0.8f, 1.2f, seed: (int)top));

    private void Tree(Vector2 foot, float height) => bench.At(foot, () => bench.Object(Bench.StrongLead, () =>
    {
        // Kind 0 is a fir, 1 a round crown and 2 a single tall leaf. Winter has only firs, and
        // trees over 300 are never of kind 2.
        var kind = IsWinter ? 0 : height > 300 ? _dice.Pick(0, 1, 1) : _dice.Pick(0, 1, 2);
        bench.Add(Petal(Tip.Pointed, 0, 0.6f * height, 0.03f * height + 6, 0.05f * height + 6), Glass.Wood, 0.83f, Halves);
        if (kind == 0)
        {
            // Tiers go from the bottom up, each overlapping the one below. For a height of 350 the
            // lowest spans 49 to 196 with a half width of 101, and the fourth starts at 238 with
            // 52.
            for (var (tier, tiers) = (0, height > 200 ? 4 : 3); tier < tiers; tier++)
            {
                var (low, half) = (height * (0.14f + 0.72f * tier / tiers), height * (0.29f - 0.19f * tier / tiers));
                // The top tier would overshoot, 385 for a tree of 350, so it is cut to the tree's
                // height.
                var high = Math.Min(height, low + 0.42f * height);
                var boughs = Paths.Of(
                    $"M0 {-high}Q{half / 2} {-low - 30} {half} {-low}Q0 {24 - low} {-half} {-low}Q{-half / 2} {-low - 30} 0 {-high}Z");
                bench.Add(boughs, Glass.Leaf, tier % 2 == 0 ? 0.83f : 0.5f, Halves);
            }
        }
        else if (kind == 1)
        {
            // A centre at 0.65 and a radius of 0.36 bring the crown's top to about the full
            // height, and it hides the end of the trunk at 0.6.
            bench.At(Up(0.65f * height), () => bench.Add(
                Foil(9, 0.36f * height), _season.Crown, Tones.Linear(Up(100), Up(-100), 0.1f, 0.8f), 0.4f,
                FieldCuts.Scales(new Vector2(66, 42))));
        }
        else
        {
            bench.At(Up(0.1f * height), () => Ornaments.Leaf(bench, 0.9f * height, 0.17f * height, Glass.Leaf, 0.83f));
        }
    }));

    private void Boat() => bench.Object(Bench.StrongLead, () =>
    {
        bench.Add(Paths.Parse("M6-215Q100-120 104-18H6Z"), Glass.Pearl, 0.17f, FieldCuts.Tiles(new Vector2(0, 52), Up(18)));
        bench.Add(Paths.Parse("M-8-185Q-84-100-96-18H-8Z"), Glass.Flame, 0.5f, FieldCuts.Tiles(new Vector2(0, 52), Up(18)));
        bench.Ink(Paths.Parse("M-1-222V0").Widened(9));
        // The hull comes last and starts 4 above the origin, so it covers the foot of the mast.
        bench.Add(Paths.Parse("M-125-4H130Q105 52 60 54H-65Q-105 50-125-4Z"), Glass.Wood, 0.5f, FieldCuts.Tiles(new Vector2(0, 29), Up(4)));
    });

    private void Chapel() => bench.Object(Bench.StrongLead, () =>
    {
        bench.Add(Paths.Rectangle(-32, -225, 64, 110), Glass.Pearl, 0.17f, Halves);
        bench.Add(Paths.Parse("M0-325Q14-260 46-220H-46Q-14-260 0-325Z"), Glass.Flame, 0.83f, Halves);
        bench.Ink(Paths.Parse("M0-320V-368M-16-352H16").Widened(7));
        // The wall follows the tower, whose lower end at -115 disappears behind the gable; the
        // roof then covers the gable's slopes.
        bench.Add(Paths.Parse("M-82 70V-85L0-160 82-85V70Z"), Glass.Pearl, 0);
        bench.Add(Paths.Parse("M0-182L106-86 90-66 0-148-90-66-106-86Z"), Glass.Flame, 0.83f, Halves);
        // A negative foot lies below the origin, here at y = 70, level with the bottom of the
        // wall.
        bench.Add(Petal(Tip.Pointed, -70, 45, 28, 28, 0.7f), Glass.Wood, 0.83f, Halves);
        bench.Add(Paths.Circle(Up(88), 20), Glass.Gold, 0.33f);
    });

    private sealed record Season(SKColor[] Sky, SKColor[] Rock, SKColor[] Land, SKColor[] Crown, SKColor[] Water, bool IsNight = false);
}
