using System.Runtime.Intrinsics;

namespace Vitrail.Pictures.Packing;

/// <summary>For every pixel, its distance from the nearest edge of its pane or other obstacle.</summary>
internal sealed class Clearance
{
    // Steps of 5 and 7 follow true distance to within a few per cent.
    private const int Straight = 5;
    private const int Diagonal = 7;
    private const ushort Far = ushort.MaxValue / 2;

    private readonly ushort[] _steps;

    /// <param name="lead">Pixels that are more than half covered by it count as obstacles too.</param>
    public Clearance(int[] labels, int size, byte[]? lead = null)
    {
        var steps = _steps = new ushort[size * size];
        steps.AsSpan(size..^size).Fill(Far);
        for (var start = size; start < steps.Length - size; start += size)
        {
            var row = labels.AsSpan(start, size);
            steps[start] = steps[start + size - 1] = 0;
            ZeroDifferences(row[..^1], row[1..], start, start + 1);
            ZeroDifferences(row, labels.AsSpan(start + size, size), start, start + size);
        }
        ZeroDifferences(labels.AsSpan(0, size), labels.AsSpan(size, size), 0, size);
        for (var at = 0; at < lead?.Length; at++)
            steps[at] = lead[at] > 127 ? default : steps[at];

        for (var y = 1; y < size - 1; y++)
            Spread(steps.AsSpan(y * size, size), steps.AsSpan((y - 1) * size, size), step: 1);
        for (var y = size - 2; y > 0; y--)
            Spread(steps.AsSpan(y * size, size), steps.AsSpan((y + 1) * size, size), step: -1);
    }

    public float this[int pixel] => _steps[pixel] * (1f / Straight);

    /// <summary>For each pane, the greatest clearance of its pixels.</summary>
    public float[] WidestIn(int[] labels, int panes)
    {
        var (widest, steps) = (new ushort[panes], _steps);
        for (var at = 0; at < labels.Length; at++)
        {
            if (steps[at] > widest[labels[at]])
                widest[labels[at]] = steps[at];
        }
        return Array.ConvertAll(widest, most => most * (1f / Straight));
    }

    private void ZeroDifferences(ReadOnlySpan<int> one, ReadOnlySpan<int> other, int oneStart, int otherStart)
    {
        for (var at = one.CommonPrefixLength(other); at < one.Length; at += 1 + one[(at + 1)..].CommonPrefixLength(other[(at + 1)..]))
            _steps[oneStart + at] = _steps[otherStart + at] = 0;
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
        for (int x = step > 0 ? 0 : row.Length - 1, carried = 0; (uint)x < row.Length; x += step)
            row[x] = (ushort)(carried = Math.Min(row[x], carried + Straight));
    }
}
