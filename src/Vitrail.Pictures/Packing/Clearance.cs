namespace Vitrail.Pictures.Packing;

/// <summary>For every pixel, its distance from the nearest edge of its pane or other obstacle.</summary>
internal sealed class Clearance
{
    // Steps of 5 and 7 follow true distance to within a few per cent.
    private const int Straight = 5;
    private const int Diagonal = 7;

    private readonly ushort[] _steps;

    /// <param name="lead">Pixels that are more than half covered by it count as obstacles too.</param>
    public Clearance(int[] labels, int size, byte[]? lead = null)
    {
        var steps = _steps = new ushort[size * size];
        for (var y = 1; y < size - 1; y++)
        {
            for (int at = y * size + 1, end = at + size - 2; at < end; at++)
            {
                var label = labels[at];
                var isEdge = label != labels[at - 1] || label != labels[at + 1] || label != labels[at - size] || label != labels[at + size];
                if (!isEdge && !(lead?[at] > 127))
                    steps[at] = (ushort)Step(steps, at, -1, -size);
            }
        }
        for (var y = size - 2; y > 0; y--)
        {
            for (int at = y * size + size - 2, end = y * size; at > end; at--)
                steps[at] = (ushort)Math.Min(steps[at], Step(steps, at, 1, size));
        }
    }

    public float this[int pixel] => _steps[pixel] * (1f / Straight);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static int Step(ushort[] steps, int at, int aside, int row) => Math.Min(
        Math.Min(steps[at + aside], steps[at + row]) + Straight, Math.Min(steps[at + row - 1], steps[at + row + 1]) + Diagonal);
}
