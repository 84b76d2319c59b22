namespace Vitrail.Pictures.Packing;

/// <summary>Follows the pixel edges between panes, from junction to junction, and smooths each run into a line.</summary>
internal static class Boundaries
{
    private const int Right = 1;
    private const int Down = 2;

    /// <summary>Each line in pixels, with the two panes that it parts.</summary>
    public static List<(SKPoint[] Points, int One, int Other)> Trace(int[] labels, int size)
    {
        // For each corner between pixels, whether an edge that has not been followed yet leaves it to the right and downward.
        var pitch = size + 1;
        var edges = new byte[pitch * pitch];
        for (var y = 0; y < size; y++)
        {
            for (int x = 0, at = y * size; x < size; x++, at++)
                edges[y * pitch + x] = (byte)((y > 0 && labels[at] != labels[at - size] ? Right : 0)
                    | (x > 0 && labels[at] != labels[at - 1] ? Down : 0));
        }

        var corners = new List<int>();
        var junctions = new SortedSet<int>();
        for (var corner = 0; corner < edges.Length; corner++)
        {
            var degree = BitOperations.PopCount(edges[corner]) + (Has(corner - 1, Right) ? 1 : 0) + (Has(corner - pitch, Down) ? 1 : 0);
            if (degree == 2)
                corners.Add(corner);
            else if (degree > 0)
                junctions.Add(corner);
        }

        var (lines, ends) = (new List<(SKPoint[], int, int)>(), junctions.ToHashSet());
        foreach (var start in junctions.Concat(corners))
        {
            while (Leave(start) is var next and >= 0)
            {
                var (low, run) = (Math.Min(start, next), new List<Vector2> { PointOf(start), PointOf(next) });
                var pixel = low / pitch * size + low % pitch;
                var across = Math.Abs(next - start) == 1 ? pixel - size : pixel - 1;
                while (!ends.Contains(next) && (next = Leave(next)) >= 0)
                    run.Add(PointOf(next));
                lines.Add((Smooth(run, Math.Max(size / 340, 2)), labels[pixel], labels[across]));
            }
        }
        return lines;

        bool Has(int corner, int edge) => corner >= 0 && (edges[corner] & edge) != 0;

        Vector2 PointOf(int corner) => new(corner % pitch, corner / pitch);

        int Leave(int corner) => Take(corner, Right) ? corner + 1
            : Take(corner, Down) ? corner + pitch
            : Take(corner - 1, Right) ? corner - 1
            : Take(corner - pitch, Down) ? corner - pitch
            : -1;

        bool Take(int corner, int edge)
        {
            var has = Has(corner, edge);
            if (has)
                edges[corner] &= (byte)~edge;
            return has;
        }
    }

    /// <summary>A weighted mean over a window that narrows towards the two ends, which stay where they are.</summary>
    private static SKPoint[] Smooth(List<Vector2> run, int reach)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i < run.Count; i = i == run.Count - 1 ? run.Count : Math.Min(i + reach, run.Count - 1))
        {
            var window = Math.Min(2 * reach, Math.Min(i, run.Count - 1 - i));
            var sum = Vector2.Zero;
            for (var k = -window; k <= window; k++)
                sum += (window + 1 - Math.Abs(k)) * run[i + k];
            sum /= (window + 1) * (window + 1);
            points.Add(new SKPoint(sum.X, sum.Y));
        }
        return [.. points];
    }
}
