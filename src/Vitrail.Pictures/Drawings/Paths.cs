/*
 * Builds paths from SVG path data, points or simple measures, and derives new ones by joining,
 * transforming, widening or sampling them. The basic outlines are written as path data and go
 * through Of and Parse, so data that Skia rejects ends in a DrawingException. Transformed, Widened
 * and Sample leave the path they are given as it was.
 */
namespace Vitrail.Pictures.Drawings;

/// <summary>Makes and measures paths. Angles are degrees clockwise from straight up.</summary>
internal static class Paths
{
    public static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new DrawingException($"\"{data[..Math.Min(data.Length, 40)]}\" is not valid path data.");

    /// <summary>
    /// The invariant culture keeps the decimal point a point; a comma from the machine's own
    /// culture would split one number into two.
    /// </summary>
    public static SKPath Of(FormattableString data) => Parse(FormattableString.Invariant(data));

    /// <summary>
    /// Two half turns, from the leftmost point to the rightmost and back, because one SVG arc
    /// cannot end where it starts.
    /// </summary>
    public static SKPath Ellipse(Vector2 centre, float radiusX, float radiusY) => Of(
        $"M{centre.X - radiusX} {centre.Y}a{radiusX} {radiusY} 0 1 1 {2 * radiusX} 0a{radiusX} {radiusY} 0 1 1 {-2 * radiusX} 0Z");

    public static SKPath Circle(Vector2 centre, float radius) => Ellipse(centre, radius, radius);

    public static SKPath Rectangle(float x, float y, float width, float height, float radius = 0) => radius <= 0
        ? Of($"M{x} {y}h{width}v{height}h{-width}Z")
        : Of($"""
            M{x + radius} {y}h{width - 2 * radius}a{radius} {radius} 0 0 1 {radius} {radius}v{height - 2 * radius}
            a{radius} {radius} 0 0 1 {-radius} {radius}h{2 * radius - width}a{radius} {radius} 0 0 1 {-radius} {-radius}
            v{2 * radius - height}a{radius} {radius} 0 0 1 {radius} {-radius}Z
            """);

    public static SKPath Polygon(IEnumerable<Vector2> points, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], closed);
        return builder.Detach();
    }

    /// <summary>
    /// Needs at least one part, as Aggregate throws on an empty sequence. A union that Skia cannot
    /// work out leaves that part out.
    /// </summary>
    public static SKPath Union(IEnumerable<SKPath> parts) => parts.Aggregate((all, part) => all.Op(part, SKPathOp.Union) ?? all);

    /// <summary>
    /// With y down, 0 degrees gives a point straight above the centre and 90 degrees one to its
    /// right.
    /// </summary>
    public static Vector2 Polar(Vector2 centre, float radius, float degrees) =>
        centre + radius * new Vector2(float.SinPi(degrees / 180), -float.CosPi(degrees / 180));

    public static SKPath Transformed(this SKPath path, Matrix3x2 m)
    {
        using var builder = new SKPathBuilder { FillType = path.FillType };
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so M21 goes in as the x
        // skew and M12 as the y skew.
        builder.AddPath(path, new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return builder.Detach();
    }

    /// <summary>The area that a stroke along the path covers.</summary>
    public static SKPath Widened(this SKPath path, float width)
    {
        const float precision = 4;
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round
        };
        return pen.GetFillPath(path, precision) ?? path;
    }

    /// <summary>Evenly spaced points along the path's first line, its two ends included.</summary>
    public static Vector2[] Sample(SKPath path, int segments)
    {
        using var measure = new SKPathMeasure(path, forceClosed: false, resScale: 4);
        if (measure.Length <= 0)
            throw new DrawingException("A line that a cut or tone follows has no length.");
        // Gives segments + 1 points, so 4 segments give 5 points at quarters of the length. The
        // number of segments must be at least 1.
        return [.. Enumerable.Range(0, segments + 1).Select(i => measure.GetPosition(measure.Length * i / segments))
            .Select(p => new Vector2(p.X, p.Y))];
    }
}
