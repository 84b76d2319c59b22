using Shim = ShimSkiaSharp;

namespace Vitrail.Pictures.Drawings;

/// <summary>A gradient fill read as a ramp of its colours and a tone that follows its geometry.</summary>
internal static class Gradients
{
    /// <summary>Even two near stops give this many shades, so that a gradient is shaded like a scene's own ramps.</summary>
    private const int LeastShades = 4;

    private const int MostShades = 9;

    /// <summary>About how far apart, by <see cref="Palette.Difference"/>, neighbouring shades of a wide gradient lie.</summary>
    private const float ShadeStep = 45;

    /// <summary>The gradient's ramp, evenly sampled from its stops, and its tone at a point of the sheet.</summary>
    /// <param name="toSheet">From the coordinates of the shape that the gradient fills to the sheet.</param>
    public static (SKColor[] Ramp, Func<Vector2, float> Tone)? Of(Shim.SKShader? shader, Matrix3x2 toSheet)
    {
        var (colours, positions, mode, local, along) = shader switch
        {
            Shim.LinearGradientShader g => (g.Colors, g.ColorPos, g.Mode, g.LocalMatrix, Linear(g.Start, g.End)),
            Shim.RadialGradientShader g => (g.Colors, g.ColorPos, g.Mode, g.LocalMatrix, Radial(g.Center, g.Radius)),
            Shim.TwoPointConicalGradientShader g => (g.Colors, g.ColorPos, g.Mode, g.LocalMatrix, Radial(g.End, g.EndRadius)),
            _ => default,
        };
        if (colours is not { Length: > 0 } || along is null)
            return null;
        var placed = (local is { } m ? SvgGeometry.ToMatrix(m) : Matrix3x2.Identity) * toSheet;
        var fromSheet = Matrix3x2.Invert(placed, out var inverse) ? inverse : Matrix3x2.Identity;
        var shades = Math.Clamp((int)MathF.Ceiling(Width(colours) / ShadeStep) + 1, Math.Min(LeastShades, MostShades), MostShades);
        shades = Math.Max(shades, Math.Min(colours.Length, MostShades));
        var ramp = Enumerable.Range(0, shades).Select(i => At(colours, positions, i / (shades - 1f))).ToArray();
        return (ramp, point => Spread(along(Vector2.Transform(point, fromSheet)), mode));
    }

    /// <summary>How far apart the gradient's most different colours lie.</summary>
    private static float Width(Shim.SKColorF[] colours) => colours.SelectMany(a => colours.Select(b =>
        Palette.Difference(SvgGeometry.ToColour(a), SvgGeometry.ToColour(b)))).Max();

    private static Func<Vector2, float> Linear(Shim.SKPoint start, Shim.SKPoint end)
    {
        var (from, to) = (new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
        var length = Math.Max(Vector2.DistanceSquared(from, to), 1e-6f);
        return point => Vector2.Dot(point - from, to - from) / length;
    }

    private static Func<Vector2, float> Radial(Shim.SKPoint centre, float radius)
    {
        var at = new Vector2(centre.X, centre.Y);
        return point => Vector2.Distance(point, at) / Math.Max(radius, 1e-3f);
    }

    private static float Spread(float t, Shim.SKShaderTileMode mode) => mode switch
    {
        Shim.SKShaderTileMode.Repeat => t - MathF.Floor(t),
        Shim.SKShaderTileMode.Mirror => 1 - Math.Abs(t / 2 - MathF.Floor(t / 2) - 0.5f) * 2,
        _ => Math.Clamp(t, 0, 1),
    };

    private static SKColor At(Shim.SKColorF[] colours, float[]? positions, float t)
    {
        var place = (int i) => positions is { } p && p.Length == colours.Length ? p[i] : i / Math.Max(colours.Length - 1f, 1);
        var next = Enumerable.Range(0, colours.Length).FirstOrDefault(i => place(i) >= t, colours.Length - 1);
        if (next == 0)
            return SvgGeometry.ToColour(colours[0]);
        var (a, b) = (colours[next - 1], colours[next]);
        var share = Math.Clamp((t - place(next - 1)) / Math.Max(place(next) - place(next - 1), 1e-6f), 0, 1);
        return SvgGeometry.ToColour(new Shim.SKColorF(float.Lerp(a.Red, b.Red, share), float.Lerp(a.Green, b.Green, share),
            float.Lerp(a.Blue, b.Blue, share), float.Lerp(a.Alpha, b.Alpha, share)));
    }
}
