namespace Vitrail.Pictures.Families;

/// <summary>Outlines and cuts that the families share. They stand upright on the origin; a height is a distance above it.</summary>
internal static class Figures
{
    /// <summary>Lighter on the left of the upright axis, darker on its right.</summary>
    public static Cut Halves { get; } = point => point.X < 0 ? new Piece(0, -0.5f) : new Piece(1, 0.5f);

    public static Vector2 Up(float height) => new(0, -height);

    public static Vector2 Toward(float degrees, float distance) => Paths.Polar(Vector2.Zero, distance, degrees);

    public static SKPath Disc(float radius) => Paths.Circle(Vector2.Zero, radius);

    public static Cut Spokes(int count, float alternate = 0.5f, float offset = 0, params float[] rings) =>
        RadialCuts.Rays(Vector2.Zero, count, rings, alternate, turn: offset * 360 / count);

    /// <summary>A midrib with veins that rise from it at a given spacing, each pair of panes a little lighter than the one below.</summary>
    public static Cut Chevrons(float foot, float spacing, int count, float lightening = 0) => point =>
    {
        var row = Math.Clamp((int)MathF.Floor((-point.Y - foot - 0.9f * Math.Abs(point.X)) / spacing), 0, count - 1);
        var half = Halves(point);
        return Piece.At(half.Id, row, half.Shade - lightening * (row - (count - 1) / 2f));
    };

    /// <summary>Half a petal's width where it fills its share of a circle.</summary>
    public static float SectorHalfWidth(int sectors, float height) => height * float.TanPi(1f / sectors);

    /// <summary>One of so many equal shares of the plane, a hair wider so that nothing shows between two of them.</summary>
    public static SKPath Sector(int sectors) =>
        Paths.Polygon([Vector2.Zero, Toward(-180f / sectors - 0.1f, Drawing.Side), Toward(180f / sectors + 0.1f, Drawing.Side)]);

    /// <param name="shoulder">The share of its length at which it is widest.</param>
    public static SKPath Petal(Tip tip, float foot, float top, float halfWidth, float footHalfWidth = 0, float shoulder = 0.58f)
    {
        var (w, f, wide) = (halfWidth, footHalfWidth, float.Lerp(foot, top, shoulder));
        var (head, body) = (top - wide, wide - foot);
        var (near, far, end) = tip switch
        {
            Tip.Ogee => (new Vector2(w, wide + 0.62f * head), new Vector2(0.18f * w, wide + 0.58f * head), top),
            Tip.Round => (new Vector2(w, wide + 0.56f * head), new Vector2(0.56f * w, top), top),
            Tip.Notched => (new Vector2(w, top), new Vector2(0.3f * w, top + 0.16f * head), top - 0.22f * head),
            _ => (new Vector2(w, wide + 0.46f * head), new Vector2(0.56f * w, wide + 0.82f * head), top),
        };
        var (waist, ankle) = (new Vector2(w, wide - 0.36f * body), new Vector2(float.Lerp(f, w, 0.45f), foot + 0.26f * body));
        return Paths.Of($"""
            M{f} {-foot}C{ankle.X} {-ankle.Y} {w} {-waist.Y} {w} {-wide}C{near.X} {-near.Y} {far.X} {-far.Y} 0 {-end}
            C{-far.X} {-far.Y} {-near.X} {-near.Y} {-w} {-wide}C{-w} {-waist.Y} {-ankle.X} {-ankle.Y} {-f} {-foot}Z
            """);
    }

    public static SKPath Star(int points, float outer, float inner) =>
        Paths.Polygon(Enumerable.Range(0, 2 * points).Select(i => Toward(i * 180f / points, i % 2 == 0 ? outer : inner)));

    /// <summary>Round lobes about the origin, the first straight up.</summary>
    public static SKPath Foil(int lobes, float radius)
    {
        var share = 1.16f * float.SinPi(1f / lobes);
        var (distance, lobe) = (radius / (1 + share), radius * share / (1 + share));
        return Overlaid([Disc(distance), .. Enumerable.Range(0, lobes)
            .Select(i => Paths.Circle(Toward(i * 360f / lobes, distance), lobe))]);
    }

    /// <summary>All that any of the outlines covers. They must run the same way round.</summary>
    public static SKPath Overlaid(IEnumerable<SKPath> outlines)
    {
        using var builder = new SKPathBuilder();
        foreach (var outline in outlines)
            builder.AddPath(outline);
        return builder.Detach();
    }
}
