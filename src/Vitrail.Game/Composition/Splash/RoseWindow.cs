/*
 * Draws the emblem as vector paths on a 1000 by 1000 sheet, once, when the type is initialised.
 * Draw stacks layers through Ring, Leaves and Flowers, which repeat a shape at equal angles with
 * Around and place its points with Turn. The colour ramps must stay declared above Art, because
 * static initialisers run in textual order and Draw reads them.
 */
using static System.FormattableString;

namespace Vitrail.Game.Composition.Splash;

/// <summary>The game's emblem: a rose window of twelve lancets, lit from its centre.</summary>
internal static class RoseWindow
{
    /// <summary>
    /// Must stay even: Draw splits the lancets into Sectors / 2 ruby and as many violet ones,
    /// alternating.
    /// </summary>
    private const int Sectors = 12;
    private const float Sector = 360f / Sectors;
    private const float Centre = 500;

    private const float Outline = 8;
    private const float Contour = 5.5f;
    private const float Cut = 2.6f;

    private static readonly Colour[] Sky = Ramp(0xA9DBF6, 0x5AA2E4, 0x3163BC, 0x22347C);
    private static readonly Colour[] Ruby = Ramp(0xFBB3B8, 0xF2708C, 0xCE3264, 0x8E1E52);
    private static readonly Colour[] Gold = Ramp(0xFFF3B8, 0xFFDD75, 0xFBBB3F, 0xEE922B);
    private static readonly Colour[] Jade = Ramp(0xC8F2DF, 0x86D8BE, 0x3FB09D, 0x1F7F80);
    private static readonly Colour[] Violet = Ramp(0xDCC6F4, 0xB090E2, 0x855FC4, 0x56389A);

    public static Art Art { get; } = Draw();

    // Back to front. Angles run clockwise from straight up.
    private static Art Draw()
    {
        var art = new Art(2 * Centre, 2 * Centre);
        art.Ring(494, Gold[1], Gold[2], 4 * Sectors, Outline);
        art.Ring(460, Sky[3], Colour.Lerp(Sky[2], Sky[3], 0.5f), 2 * Sectors, Contour);
        art.Flowers(412, Sector / 2, petal: 17, Jade, Gold[1], disc: 43);

        art.Leaves(Sectors, 0, angle => Lancet(angle, margin: 0), Sky, Contour);
        // Smaller lancets lie over the twelve blue ones, which stay visible as a border: ruby at
        // 0, 60, 120 degrees and so on, violet at 30, 90, 150.
        art.Leaves(Sectors / 2, 0, angle => Lancet(angle, margin: 20), Ruby, Contour - 1);
        art.Leaves(Sectors / 2, Sector, angle => Lancet(angle, margin: 20), Violet, Contour - 1);
        art.Flowers(318, 0, petal: 21, Gold, Jade[3]);

        // Comes after the lancets so that its disc covers their feet, which begin at radius 130.
        art.Ring(178, Gold[3], Gold[2], 2 * Sectors, Outline);
        art.Ring(150, Sky[3], Sky[3], 1, Contour);
        // Turned by half a sector, 15 degrees, so the jade petals show between the shorter gold
        // ones laid over them.
        art.Leaves(Sectors, Sector / 2, angle => Petal(angle, length: 148, width: 38), Jade, Contour - 1);
        art.Leaves(Sectors, 0, angle => Petal(angle, length: 104, width: 27), Gold, Contour - 1);
        art.Ring(46, Ruby[1], Ruby[2], Sectors, Contour);
        art.Ring(21, Gold[0], Gold[0], 1, Contour - 1);
        return art;
    }

    /// <summary>A disc cut into wedges of two shades. Whatever is drawn over its middle leaves a ring.</summary>
    private static void Ring(this Art art, float radius, Colour even, Colour odd, int cuts, float lead)
    {
        var (disc, step) = (Art.Circle(Centre, Centre, radius), 360f / cuts);
        art.Fill(disc, even);
        if (cuts > 1)
        {
            // Draws the odd wedges over a disc already filled with the even shade. With 24 cuts a
            // wedge spans 15 degrees and 12 of them stand 30 apart, so cuts must be 1 or even for
            // the shades to alternate.
            art.Pane(Around(cuts / 2, 0, Wedge), odd, Theme.Ink, Cut);
        }

        art.Stroke(disc, Theme.Ink, lead);

        // The arc flags ask for the short way round, clockwise, so a wedge may not exceed 180
        // degrees.
        string Wedge(float angle) =>
            Invariant($"M{Point(0, 0, 0)}L{Point(0, radius, angle)}A{radius} {radius} 0 0 1 {Point(0, radius, angle + step)}Z");
    }

    /// <summary>Shapes around the centre, each split along its midrib into a lighter half and a darker one.</summary>
    private static void Leaves(this Art art, int count, float firstAngle, Func<float, Func<int, string>> shape, Colour[] ramp, float lead)
    {
        // Calls the shape once per side; the result must start and end on the midrib for the
        // closing stroke below to work.
        var (left, right) = (Around(count, firstAngle, angle => shape(angle)(-1)), Around(count, firstAngle, angle => shape(angle)(1)));
        // The halves are open paths, so the last, heavier stroke follows just the outer contour.
        // The thin stroke before it closes every half, which adds the midrib: "MaMb" becomes
        // "ZMaZMb", loses its first letter and gains a final Z, giving "MaZMbZ".
        art.Fill(left, Lit(ramp[0], ramp[2]))
            .Fill(right, Lit(ramp[1], ramp[3]))
            .Stroke(left.Replace("M", "ZM")[1..] + "Z", Theme.Ink, Cut)
            .Stroke(left + right, Theme.Ink, lead);
    }

    /// <summary>A quatrefoil in every sector, on a disc if one is given.</summary>
    private static void Flowers(this Art art, float distance, float firstAngle, float petal, Colour[] ramp, Colour heart, float disc = 0)
    {
        if (disc > 0)
        {
            art.Pane(Dots(0, 0, disc), ramp[3], Theme.Ink, Contour);
        }

        // At 1.1 radii from the middle, opposite petals stay apart while neighbours overlap. For
        // petal 17 the reach is 18.7: opposite centres are 37.4 apart, neighbouring ones about
        // 26.4, against a diameter of 34.
        var reach = petal * 1.1f;
        art.Pane(Dots(-reach, 0, petal) + Dots(reach, 0, petal), ramp[2], Theme.Ink, Contour - 2)
            .Pane(Dots(0, -reach, petal) + Dots(0, reach, petal), ramp[1], Theme.Ink, Contour - 2)
            .Pane(Dots(0, 0, petal * 0.6f), heart, Theme.Ink, Contour - 2);

        string Dots(float across, float along, float radius) => Around(Sectors, firstAngle, angle =>
        {
            var middle = Turn(across, distance + along, angle);
            return Art.Circle(middle.X, middle.Y, radius);
        });
    }

    /// <summary>One side (-1 or 1) of a pointed arch that fills its sector, less a margin.</summary>
    private static Func<int, string> Lancet(float angle, float margin) => side =>
    {
        const float shoulder = 300, foot = 130;
        // TanPi takes its angle in half-turns, so 30 / 360 gives the tangent of 15 degrees, about
        // 0.268. At the shoulder, 300 from the centre, half a sector is thus about 80.4 wide, and
        // lancets without a margin meet along their straight sides.
        var slope = float.TanPi(Sector / 360);
        var width = shoulder * slope;
        return $"M{Point(0, 456 - margin * 1.7f, angle)}C{Point(side * (width * 0.5f - margin * 0.4f), 424 - margin, angle)} "
            + $"{Point(side * (width * 1.12f - margin), shoulder + 66 - margin * 0.3f, angle)} "
            + $"{Point(side * (width - margin), shoulder, angle)}"
            + $"L{Point(side * (foot * slope - margin), foot, angle)}L{Point(0, foot, angle)}";
    };

    /// <summary>
    /// Width is the offset of the curve's control points, not the petal's edge: the curve reaches
    /// three quarters of it, so 38 gives a half-width of 28.5.
    /// </summary>
    private static Func<int, string> Petal(float angle, float length, float width) => side =>
        $"M{Point(0, length, angle)}C{Point(side * width, length * 0.8f, angle)} "
        + $"{Point(side * width, length * 0.5f, angle)} {Point(0, 0, 0)}";

    /// <summary>
    /// Joins the copies into one path string. Six copies from 30 degrees stand at 30, 90, 150, 210,
    /// 270 and 330.
    /// </summary>
    private static string Around(int count, float firstAngle, Func<float, string> path) =>
        string.Concat(Enumerable.Range(0, count).Select(index => path(firstAngle + index * 360f / count)));

    /// <summary>A point to the right of and along the ray at an angle, on the sheet.</summary>
    private static Vector2 Turn(float across, float along, float angle) =>
        new Vector2(Centre) + Vector2.Transform(new Vector2(across, -along), Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));

    private static string Point(float across, float along, float angle)
    {
        // Invariant formatting keeps a decimal comma out of the path, whatever the player's
        // locale.
        var point = Turn(across, along, angle);
        return Invariant($"{point.X:F1} {point.Y:F1}");
    }

    private static Gradient Lit(Colour inner, Colour outer) => Gradient.Radial(Anchor.Centre, 0.5f, (0.4f, inner), (1, outer));

    private static Colour[] Ramp(params uint[] shades) => Array.ConvertAll(shades, shade => Colour.Hex(shade));
}
