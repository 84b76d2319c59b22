/*
 * Samples a path into heights at even steps of x, once in the constructor, so that DepthOf needs
 * only a lookup and a blend.
 */
namespace Vitrail.Pictures.Drawings;

/// <summary>A line that runs from left to right, such as the top of a hill.</summary>
internal sealed class Skyline
{
    private const int Samples = 256;

    private readonly float[] _heights = new float[Samples + 1];
    private readonly float _left;
    private readonly float _step;

    public Skyline(SKPath path)
    {
        var points = Paths.Sample(path, 2 * Samples);
        _left = points[0].X;
        // A width of at least 1 keeps the division in DepthOf from dividing by zero.
        _step = Math.Max(points[^1].X - _left, 1) / Samples;
        for (int i = 0, next = 1; i <= Samples; i++)
        {
            var x = _left + i * _step;
            while (next < points.Length - 1 && points[next].X < x)
                next++;
            var (a, b) = (points[next - 1], points[next]);
            _heights[i] = b.X > a.X ? float.Lerp(a.Y, b.Y, Math.Clamp((x - a.X) / (b.X - a.X), 0, 1)) : b.Y;
        }
    }

    public float DepthOf(Vector2 point)
    {
        // Points beyond either end take the height there. Staying just under Samples keeps the
        // index + 1 within the array.
        var place = Math.Clamp((point.X - _left) / _step, 0, Samples - 0.001f);
        return point.Y - float.Lerp(_heights[(int)place], _heights[(int)place + 1], place % 1);
    }
}
