namespace Vitrail.Pictures.Cuts;

/// <summary>Patterns around a centre: skies, haloes and rosettes.</summary>
internal static class RadialCuts
{
    /// <param name="stagger">Moves the rings of every second ray inward.</param>
    /// <param name="swirl">Bends the rays, in radians for each 1000 units of distance.</param>
    /// <param name="splitFrom">The ring from which each ray is halved.</param>
    public static Cut Rays(
        Vector2 centre, int count, float[]? rings = null, float alternate = 0.5f, float turn = 0,
        float stagger = 0, float swirl = 0, int splitFrom = int.MaxValue) => point =>
    {
        var radius = Vector2.Distance(point, centre);
        var place = Wrap(Turns(point - centre) + swirl * radius / 1000 / MathF.Tau - turn / 360) * count;
        var ray = (int)place % count;
        var ring = RingOf(rings, radius + stagger * (ray & 1));
        return Piece.At(2 * ray + (ring >= splitFrom && place % 1 > 0.5f ? 1 : 0), ring, Piece.Alternate(ray, alternate));
    };

    /// <summary>Rings of pointed petals, each ring turned by half a petal.</summary>
    public static Cut Petals(Vector2 centre, int count, float[] rings, float alternate = 0, float depth = 0.9f) => point =>
    {
        var (radius, place) = (Vector2.Distance(point, centre), Wrap(Turns(point - centre)) * count);
        for (var ring = Math.Max(RingOf(rings, radius), 1); ring < rings.Length; ring++)
        {
            var turned = (place + 0.5f * ring) % count;
            var aside = Math.Abs(turned % 1 - 0.5f) * 2;
            if (radius < rings[ring] - (rings[ring] - rings[ring - 1]) * depth * (0.35f * aside + 0.65f * MathF.Pow(aside, 2.4f)))
                return Piece.At((int)turned, ring, Piece.Alternate((int)turned, alternate));
        }
        var outer = (int)((place + 0.5f * (rings.Length - 1)) % count);
        return Piece.At(outer, rings.Length, Piece.Alternate(outer, alternate));
    };

    /// <summary>Rings laid like the stones of an arch, about <paramref name="size"/> long and longer further out.</summary>
    public static Cut Bricks(Vector2 centre, float[] rings, float size, float alternate = 0.35f)
    {
        float[] edges = [0, .. rings, rings[^1] + 150];
        var counts = edges.Zip(edges.Skip(1), (inner, outer) =>
            Math.Max(2 * (int)MathF.Round(MathF.PI * (inner + outer) / 2 / (size * (1 + inner / 900))), 2)).ToArray();
        return point =>
        {
            var ring = RingOf(rings, Vector2.Distance(point, centre));
            return Piece.At((int)(Wrap(Turns(point - centre)) * counts[ring] + 0.5f) % counts[ring], ring,
                Piece.Alternate(ring, alternate));
        };
    }

    private static float Turns(Vector2 direction) => MathF.Atan2(direction.X, -direction.Y) / MathF.Tau;

    private static float Wrap(float turns) => turns - MathF.Floor(turns);

    private static int RingOf(ReadOnlySpan<float> rings, float radius)
    {
        var ring = 0;
        while (ring < rings.Length && radius > rings[ring])
            ring++;
        return ring;
    }
}
