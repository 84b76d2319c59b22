/*
 * Colours each pixel from its pane's colour and an amount of light, by table lookup. Paint first
 * builds a table of shades for each palette colour and a set of constants for each pane, then runs
 * over the rows in lanes that share these read-only and write separate pixels. Each pixel's light
 * sums a lift, a tilt across the pane, a rim shadow and a streak.
 */
namespace Vitrail.Pictures.Packing;

/// <summary>Makes flat colour look like glass: each pane darker at its rim, tilted towards the light, and faintly streaked.</summary>
internal static class Glaze
{
    private const float Tilt = 0.07f;
    private const float Lift = 0.05f;
    private const float RimDepth = 0.17f;
    private const float Streaks = 0.02f;

    // The light on a pixel is looked up, for each colour, in a table over this range.
    private const float Darkest = -0.24f;
    /// <summary>
    /// The four strengths above keep light within -0.21 to 0.14 if the noise stays within -1 to 1.
    /// The lookup has no clamp, so stronger effects need a wider range here.
    /// </summary>
    private const float Brightest = 0.16f;
    private const int Levels = 256;
    private const int NoiseLength = 1024;

    /// <summary>
    /// Eases between 64 random values, 16 entries apart; the last eases back to the first, so
    /// wrapping shows no seam.
    /// </summary>
    private static readonly float[] Noise = [.. Enumerable.Range(0, NoiseLength).Select(i =>
        float.Lerp(Dice.Hash(i / 16), Dice.Hash((i / 16 + 1) % (NoiseLength / 16)), (1 - float.CosPi(i % 16 / 16f)) / 2) * 2 - 1)];

    /// <summary>
    /// The last entry is exactly 0, so clamping deep pixels to it leaves pane interiors unshadowed.
    /// </summary>
    private static readonly float[] Fall = [.. Enumerable.Range(0, Levels)
        .Select(i => i == Levels - 1 ? 0 : RimDepth * MathF.Exp(-i / 40f))];

    public static SKColor[] Paint(Window window)
    {
        var (map, clearance) = (window.Map, window.Clearance);
        var shades = window.Palette.Colours.Select(Shades).ToArray();
        var panes = map.Panes.Select((pane, index) =>
        {
            // Grain is at right angles to Slope, so streaks run along the tilt.
            var (sin, cos) = float.SinCosPi(2 * Dice.Hash(index, 1));
            return (
                Centre: new Vector2(window.Spots[index].X, window.Spots[index].Y),
                Slope: new Vector2(cos, sin) * 1.6f / (MathF.Sqrt(pane.Pixels) + 8 * map.Scale),
                Grain: new Vector2(-sin, cos) * 1.7f / map.Scale,
                Rim: 40 / Math.Clamp(pane.Room * 0.36f, 3 * map.Scale, 10 * map.Scale),
                Shades: shades[window.Palette.ColourOf[index]]);
        }).ToArray();

        var pixels = new SKColor[map.Labels.Length];
        map.Lanes.Rows(map.Size, (top, end) =>
        {
            for (int y = top, at = top * map.Size; y < end; y++)
            {
                for (var x = 0; x < map.Size; x++, at++)
                {
                    ref var pane = ref panes[map.Labels[at]];
                    var offset = new Vector2(x, y) - pane.Centre;
                    // A clearance equal to the pane's clamped rim width lands on entry 40, where
                    // the shadow has fallen to 1/e.
                    var light = Lift + Tilt * float.ClampNative(Vector2.Dot(offset, pane.Slope), -1, 1)
                        - Fall[Math.Min((int)(clearance[at] * pane.Rim), Levels - 1)]
                        + Streaks * Noise[((int)Vector2.Dot(offset, pane.Grain) + 97 * map.Labels[at]) & (NoiseLength - 1)];
                    pixels[at] = pane.Shades[(int)((light - Darkest) * (Levels / (Brightest - Darkest)))];
                }
            }
        });
        return pixels;
    }

    private static SKColor[] Shades(SKColor colour) => [.. Enumerable.Range(0, Levels).Select(level =>
    {
        var light = float.Lerp(Darkest, Brightest, (float)level / Levels);
        return new SKColor(Lit(colour.Red), Lit(colour.Green), Lit(colour.Blue));

        // The power leaves 0 and 255 unchanged, so the second factor is what dims full channels:
        // 255 at light -0.24 becomes 242.
        byte Lit(byte channel) => (byte)(255 * MathF.Pow(channel / 255f, MathF.Exp(-2.1f * light))
            * (1 + Math.Min(light, 0) * 0.22f) + 0.5f);
    })];
}
