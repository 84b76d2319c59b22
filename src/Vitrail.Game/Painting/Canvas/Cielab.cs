/*
 * Measures how different two colours look. Of turns sRGB into linear light, then XYZ relative to
 * the white point, then L, A and B; DifferenceTo compares two such values by CIEDE2000. Hues are
 * in degrees from 0 up to 360 throughout, so steps and means must allow for the wrap.
 */
namespace Vitrail.Game.Painting.Canvas;

/// <summary>Colours as the eye tells them apart: CIELAB under daylight, and the CIEDE2000 difference between two of them.</summary>
internal readonly record struct Cielab(double L, double A, double B)
{
    private static readonly (double X, double Y, double Z) White = (0.95047, 1, 1.08883);

    public static Cielab Of(Rgba pixel) => Of(Colour.FromBytes(pixel.R, pixel.G, pixel.B));

    public static Cielab Of(Colour colour)
    {
        var (red, green, blue) = (Linear(colour.R), Linear(colour.G), Linear(colour.B));
        var x = (0.4124 * red + 0.3576 * green + 0.1805 * blue) / White.X;
        var y = (0.2126 * red + 0.7152 * green + 0.0722 * blue) / White.Y;
        var z = (0.0193 * red + 0.1192 * green + 0.9505 * blue) / White.Z;
        var (fx, fy, fz) = (Curve(x), Curve(y), Curve(z));
        return new Cielab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The mean of many colours, taken in this space.</summary>
    public static Cielab Mean(IReadOnlyCollection<Cielab> colours) =>
        new(colours.Average(colour => colour.L), colours.Average(colour => colour.A), colours.Average(colour => colour.B));

    /// <summary>About 2 is a difference that a careful eye just sees; 10 and more tells two colours apart at a glance.</summary>
    public double DifferenceTo(Cielab other)
    {
        var meanChroma = (Math.Sqrt(A * A + B * B) + Math.Sqrt(other.A * other.A + other.B * other.B)) / 2;
        // Stretches A for dull colours: g is near 0.5 at chroma 0, about 0.15 at 25, and close to
        // 0 for vivid ones.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanChroma, 7) / (Math.Pow(meanChroma, 7) + Math.Pow(25, 7))));
        var (a1, a2) = ((1 + g) * A, (1 + g) * other.A);
        var (c1, c2) = (Math.Sqrt(a1 * a1 + B * B), Math.Sqrt(a2 * a2 + other.B * other.B));
        var (h1, h2) = (Hue(B, a1), Hue(other.B, a2));
        // Takes the short way round the circle: from 350 to 20 the raw step is -330, which becomes
        // 30. A grey has no hue, so its step is 0.
        var hueStep = c1 * c2 == 0 ? 0 : Math.Abs(h2 - h1) <= 180 ? h2 - h1 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 + 360;
        var (lightness, chroma) = (other.L - L, c2 - c1);
        var hue = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(hueStep / 2));

        var (meanL, meanC) = ((L + other.L) / 2, (c1 + c2) / 2);
        // The mean also follows the short arc: 350 and 20 give (370 - 360) / 2 = 5, not 185. With
        // a grey, whose hue is 0, the sum is the other colour's hue.
        var meanH = c1 * c2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
            + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        // Peaks at 30 for hue 275, in the blues, and dies away on both sides, so the rotation term
        // matters only there.
        var turn = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        var rotation = -Math.Sin(Radians(2 * turn)) * 2 * Math.Sqrt(Math.Pow(meanC, 7) / (Math.Pow(meanC, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2));
        var (sc, sh) = (1 + 0.045 * meanC, 1 + 0.015 * meanC * t);
        return Math.Sqrt(Math.Pow(lightness / sl, 2) + Math.Pow(chroma / sc, 2) + Math.Pow(hue / sh, 2)
            + rotation * (chroma / sc) * (hue / sh));
    }

    public override string ToString() => $"L{L:F0} a{A:F0} b{B:F0}";

    private static double Linear(float share) => share <= 0.04045 ? share / 12.92 : Math.Pow((share + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The two branches meet at the threshold, where both give 24/116, so the curve has no jump
    /// near black.
    /// </summary>
    private static double Curve(double share) => share > 216.0 / 24389 ? Math.Cbrt(share) : (24389.0 / 27 * share + 16) / 116;

    private static double Hue(double b, double a) => b == 0 && a == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
