using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vitrail.Pictures.Packing;

/// <summary>
/// For every pixel, its distance from the nearest edge of its pane or other obstacle, counted in steps to a neighbour or a diagonal
/// neighbour. Passes down and up the rows find, for each pixel, the cheapest such walk from any obstacle.
/// </summary>
internal sealed class Clearance
{
    // Steps of 5 and 7 follow true distance to within a few per cent.
    private const int Straight = 5;
    private const int Diagonal = 7;
    private const ushort Far = ushort.MaxValue / 2;

    /// <summary>The fewest rows that a part of the passes is worth.</summary>
    private const int RowsPerPart = 64;

    private readonly ushort[] _steps;
    private readonly int _size;
    private readonly Lanes _lanes;

    /// <param name="lead">Pixels that are more than half covered by it count as obstacles too.</param>
    public Clearance(int[] labels, int size, Lanes lanes, byte[]? lead = null)
    {
        // The outermost pixels, those beside another pane and those under lead start at 0, and all others far away.
        var steps = _steps = new ushort[size * size];
        (_size, _lanes) = (size, lanes);
        lanes.Rows(size, (top, end) =>
        {
            for (var y = Math.Max(top, 1); y < Math.Min(end, size - 1); y++)
            {
                var start = y * size;
                var row = labels.AsSpan(start, size);
                var own = steps.AsSpan(start, size);
                own.Fill(Far);
                own[0] = own[^1] = 0;
                ZeroDifferences(row[..^1], row[1..], own[..^1], own[1..]);
                ZeroDifferences(row, labels.AsSpan(start - size, size), own, own);
                ZeroDifferences(row, labels.AsSpan(start + size, size), own, own);
                if (lead is not null)
                {
                    var covered = lead.AsSpan(start, size);
                    for (var x = 0; x < own.Length; x++)
                        own[x] = covered[x] > 127 ? default : own[x];
                }
            }
        });

        // The cheapest walk never turns back up or down, so once some rows have their final distances, the rows between them only
        // need passes of their own, which can run side by side.
        var parts = Math.Clamp(Math.Min(lanes.Width, (size - 2) / RowsPerPart), 1, size);
        int[] fixedRows = [0, .. Enumerable.Range(1, parts - 1).Select(part => part * size / parts), size - 1];
        var settled = new ushort[parts - 1][];
        lanes.For(settled.Length, i => settled[i] = Settled(steps, size, fixedRows[i + 1]));
        for (var i = 0; i < settled.Length; i++)
            settled[i].CopyTo(steps.AsSpan(fixedRows[i + 1] * size, size));
        lanes.For(parts, part =>
        {
            var (top, bottom) = (fixedRows[part], fixedRows[part + 1]);
            for (var y = top + 1; y < bottom; y++)
                Spread(steps.AsSpan(y * size, size), steps.AsSpan((y - 1) * size, size), step: 1);
            for (var y = bottom - 1; y > top; y--)
                Spread(steps.AsSpan(y * size, size), steps.AsSpan((y + 1) * size, size), step: -1);
        });
    }

    /// <summary>
    /// The final distances of one row. The cheapest walk from an obstacle takes as many diagonal steps as the lesser of its two
    /// distances, and straight steps for the rest, so in each column only the obstacle nearest to the row counts.
    /// </summary>
    private static ushort[] Settled(ushort[] steps, int size, int row)
    {
        // Looking further up and down until every column has met one; the outermost rows are obstacles throughout.
        var (apart, open) = (new int[size], size);
        Array.Fill(apart, -1);
        for (var away = 0; open > 0; away++)
        {
            foreach (var y in (ReadOnlySpan<int>)[row - away, away > 0 ? row + away : -1])
            {
                if ((uint)y >= size)
                    continue;
                var line = steps.AsSpan(y * size, size);
                for (var x = NextZero(line, 0); x >= 0; x = NextZero(line, x + 1))
                {
                    if (apart[x] < 0)
                        (apart[x], open) = (away, open - 1);
                }
            }
        }

        var settled = new ushort[size];
        for (var x = 0; x < size; x++)
        {
            var best = (int)Far;
            for (var across = 0; across < size && Straight * across < best; across++)
            {
                if (x - across >= 0)
                    best = Math.Min(best, Walk(across, apart[x - across]));
                if (x + across < size)
                    best = Math.Min(best, Walk(across, apart[x + across]));
            }
            settled[x] = (ushort)best;
        }
        return settled;
    }

    private static int NextZero(ReadOnlySpan<ushort> line, int from)
    {
        var found = from < line.Length ? line[from..].IndexOf((ushort)0) : -1;
        return found < 0 ? -1 : from + found;
    }

    private static int Walk(int across, int down) =>
        Diagonal * Math.Min(across, down) + Straight * (Math.Max(across, down) - Math.Min(across, down));

    public float this[int pixel] => _steps[pixel] * (1f / Straight);

    /// <summary>For each pane, the greatest clearance of its pixels.</summary>
    public float[] WidestIn(int[] labels, int panes)
    {
        var (steps, size) = (_steps, _size);
        var bands = _lanes.Split(size, (top, end) =>
        {
            var widest = new ushort[panes];
            for (var at = top * size; at < end * size; at++)
            {
                if (steps[at] > widest[labels[at]])
                    widest[labels[at]] = steps[at];
            }
            return widest;
        });
        var widest = bands[0];
        foreach (var band in bands.AsSpan(1))
        {
            for (var pane = 0; pane < panes; pane++)
                widest[pane] = Math.Max(widest[pane], band[pane]);
        }
        return Array.ConvertAll(widest, most => most * (1f / Straight));
    }

    private static void ZeroDifferences(ReadOnlySpan<int> one, ReadOnlySpan<int> other, Span<ushort> atOne, Span<ushort> atOther)
    {
        for (var at = one.CommonPrefixLength(other); at < one.Length; at += 1 + one[(at + 1)..].CommonPrefixLength(other[(at + 1)..]))
            atOne[at] = atOther[at] = 0;
    }

    /// <summary>Carries distances in from the row before, many pixels at a time, and then along the row.</summary>
    private static void Spread(Span<ushort> row, ReadOnlySpan<ushort> before, int step)
    {
        var (straight, diagonal) = (Vector128.Create((ushort)Straight), Vector128.Create((ushort)Diagonal));
        var last = row.Length - 1 - Vector128<ushort>.Count;
        for (var next = 1; next < row.Length - 1; next += Vector128<ushort>.Count)
        {
            var x = Math.Min(next, last);
            var aslant = Vector128.Min(Vector128.Create(before[(x - 1)..]), Vector128.Create(before[(x + 1)..])) + diagonal;
            var reached = Vector128.Min(Vector128.Create(before[x..]) + straight, aslant);
            Vector128.Min(Vector128.Create<ushort>(row[x..]), reached).CopyTo(row[x..]);
        }
        if (step > 0)
            CarryRight(row);
        else
            CarryLeft(row);
    }

    // Each pixel takes the least of its own distance and those before it along the row, each plus a step for each pixel between.
    // Eight pixels at a time, that is three rounds that look one, two and four pixels back, and one for the pixel before them.
    private static void CarryRight(Span<ushort> row)
    {
        var (x, carried) = (0, (ushort)0);
        for (; x <= row.Length - Vector128<ushort>.Count; x += Vector128<ushort>.Count)
        {
            var pixels = Vector128.Create<ushort>(row[x..]);
            pixels = Back(pixels, Vector128.Create((ushort)8, 0, 1, 2, 3, 4, 5, 6), Vector128.Create(Far, 0, 0, 0, 0, 0, 0, 0), 1);
            pixels = Back(pixels, Vector128.Create((ushort)8, 8, 0, 1, 2, 3, 4, 5), Vector128.Create(Far, Far, 0, 0, 0, 0, 0, 0), 2);
            pixels = Back(pixels, Vector128.Create((ushort)8, 8, 8, 8, 0, 1, 2, 3), Vector128.Create(Far, Far, Far, Far, 0, 0, 0, 0), 4);
            pixels = Vector128.Min(pixels, Vector128.Create(carried) + Vector128.Create((ushort)5, 10, 15, 20, 25, 30, 35, 40));
            pixels.CopyTo(row[x..]);
            carried = pixels.GetElement(Vector128<ushort>.Count - 1);
        }
        for (; x < row.Length; x++)
            row[x] = carried = Math.Min(row[x], (ushort)(carried + Straight));
    }

    private static void CarryLeft(Span<ushort> row)
    {
        var (x, carried) = (row.Length - Vector128<ushort>.Count, (ushort)0);
        for (; x >= 0; x -= Vector128<ushort>.Count)
        {
            var pixels = Vector128.Create<ushort>(row[x..]);
            pixels = Back(pixels, Vector128.Create((ushort)1, 2, 3, 4, 5, 6, 7, 8), Vector128.Create(0, 0, 0, 0, 0, 0, 0, Far), 1);
            pixels = Back(pixels, Vector128.Create((ushort)2, 3, 4, 5, 6, 7, 8, 8), Vector128.Create(0, 0, 0, 0, 0, 0, Far, Far), 2);
            pixels = Back(pixels, Vector128.Create((ushort)4, 5, 6, 7, 8, 8, 8, 8), Vector128.Create(0, 0, 0, 0, Far, Far, Far, Far), 4);
            pixels = Vector128.Min(pixels, Vector128.Create(carried) + Vector128.Create((ushort)40, 35, 30, 25, 20, 15, 10, 5));
            pixels.CopyTo(row[x..]);
            carried = pixels.GetElement(0);
        }
        for (x += Vector128<ushort>.Count - 1; x >= 0; x--)
            row[x] = carried = Math.Min(row[x], (ushort)(carried + Straight));
    }

    /// <summary>The least of each pixel and the one so many places back, which lanes that look beyond the eight see as far away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Back(Vector128<ushort> pixels, Vector128<ushort> from, Vector128<ushort> beyond, int places) =>
        Vector128.Min(pixels, (Vector128.Shuffle(pixels, from) | beyond) + Vector128.Create((ushort)(places * Straight)));

}
