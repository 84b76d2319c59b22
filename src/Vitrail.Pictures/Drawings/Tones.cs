namespace Vitrail.Pictures.Drawings;

/// <summary>How dark a shape is at a point: 0 is its ramp's first shade and 1 the last.</summary>
internal delegate float Tone(Vector2 point);

internal static class Tones
{
    public static Tone Even(float tone) => _ => tone;

    public static Tone Linear(Vector2 from, Vector2 to, float first, float last) =>
        point => Blend(first, last, Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));

    public static Tone Radial(Vector2 centre, float inner, float outer, float first, float last) =>
        point => Blend(first, last, (Vector2.Distance(point, centre) - inner) / (outer - inner));

    /// <summary>Changes with the depth under a skyline.</summary>
    public static Tone Below(Skyline line, float depth, float first, float last) => point =>
        Blend(first, last, line.DepthOf(point) / depth);

    private static float Blend(float first, float last, float t) => float.Lerp(first, last, t > 0 ? Math.Min(t, 1) : 0);
}
