/*
 * Turns a square map of pane labels into smoothed lines, each with the labels on its two sides.
 * Trace notes which pixel edges leave each corner, then walks them one after another, erasing each
 * as it goes, so that no edge lands in two lines. Smooth then thins and rounds the finished runs,
 * which no longer depend on one another.
 */
namespace Vitrail.Pictures.Packing;

/// <summary>Follows the pixel edges between panes, from junction to junction, and smooths each run into a line.</summary>
internal static class Boundaries
{
    private const int Right = 1;
    private const int Down = 2;

    /// <summary>Marks a corner where a line ends: one where other than two edges meet.</summary>
    private const int Junction = 4;

    /// <summary>Each line in pixels, with the two panes that it parts.</summary>
    public static (SKPoint[] Points, int One, int Other)[] Trace(int[] labels, int size, Lanes lanes)
    {
        // For each corner between pixels, whether an edge that has not been followed yet leaves it to the right and downward.
        var pitch = size + 1;
        var edges = new byte[pitch * pitch];
        lanes.Rows(size, (top, end) =>
        {
            for (var y = top; y < end; y++)
            {
                for (int x = 0, at = y * size; x < size; x++, at++)
                {
                    // No edge runs along the picture's rim, so a line that reaches the rim ends
                    // there as a junction.
                    edges[y * pitch + x] = (byte)((y > 0 && labels[at] != labels[at - size] ? Right : 0)
                        | (x > 0 && labels[at] != labels[at - 1] ? Down : 0));
                }
            }
        });

        var bands = lanes.Split(pitch, (top, end) =>
        {
            var (corners, junctions) = (new List<int>(), new List<int>());
            for (var corner = top * pitch; corner < end * pitch; corner++)
            {
                // An edge is stored only at its left or upper corner, so the other two are looked
                // up at the neighbours. In the first column, corner - 1 wraps to the row above,
                // whose last corner never holds Right.
                var degree = BitOperations.PopCount(edges[corner]) + (Has(corner - 1, Right) ? 1 : 0)
                    + (Has(corner - pitch, Down) ? 1 : 0);
                if (degree == 2)
                    corners.Add(corner);
                else if (degree > 0)
                    junctions.Add(corner);
            }
            return (Corners: corners, Junctions: junctions);
        });
        var junctions = bands.SelectMany(band => band.Junctions).ToArray();
        // Marked only once the degrees are counted, as PopCount would take the mark for an edge.
        foreach (var junction in junctions)
            edges[junction] |= Junction;

        var runs = new List<(List<Vector2> Points, int One, int Other)>();
        // Junctions go first and use up the lines that have ends, which leaves only closed loops
        // to the other corners.
        foreach (var start in junctions.Concat(bands.SelectMany(band => band.Corners)))
        {
            while (Leave(start) is var next and >= 0)
            {
                var (low, run) = (Math.Min(start, next), new List<Vector2> { PointOf(start), PointOf(next) });
                // The pixel whose top left corner is low. Its label and the one across hold for
                // the whole run, since a corner where two edges meet touches just two panes.
                var pixel = low / pitch * size + low % pitch;
                var across = Math.Abs(next - start) == 1 ? pixel - size : pixel - 1;
                // A closed loop stops back at its start, where no edge is left, so its first and
                // last points are equal.
                while ((edges[next] & Junction) == 0 && (next = Leave(next)) >= 0)
                    run.Add(PointOf(next));
                runs.Add((run, labels[pixel], labels[across]));
            }
        }

        const int RunsAtOnce = 256;
        var lines = new (SKPoint[] Points, int One, int Other)[runs.Count];
        lanes.For((runs.Count + RunsAtOnce - 1) / RunsAtOnce, part =>
        {
            for (var i = part * RunsAtOnce; i < Math.Min(runs.Count, (part + 1) * RunsAtOnce); i++)
                lines[i] = (Smooth(runs[i].Points, Math.Max(size / 340, 2)), runs[i].One, runs[i].Other);
        });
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
        // The last point is kept whatever the reach: 8 points with a reach of 3 give points 0, 3,
        // 6 and 7.
        for (var i = 0; i < run.Count; i = i == run.Count - 1 ? run.Count : Math.Min(i + reach, run.Count - 1))
        {
            var window = Math.Min(2 * reach, Math.Min(i, run.Count - 1 - i));
            var sum = Vector2.Zero;
            for (var k = -window; k <= window; k++)
                sum += (window + 1 - Math.Abs(k)) * run[i + k];
            // The sum of the weights: a window of 3 has 1 + 2 + 3 + 4 + 3 + 2 + 1 = 16.
            sum /= (window + 1) * (window + 1);
            points.Add(new SKPoint(sum.X, sum.Y));
        }
        return [.. points];
    }
}
