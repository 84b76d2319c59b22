using System.Runtime.InteropServices;

namespace Vitrail.Pictures.Packing;

/// <summary>A drawing cut into panes that are all large enough to paint, at one resolution.</summary>
internal sealed class PaneMap
{
    // The room, in units of the sheet, below which a pane joins a neighbour of the same shape, or of the same object.
    private const float LeastRoomInShape = 8.5f;
    private const float LeastRoomInGroup = 6;
    private const int MergeRounds = 2;

    public PaneMap(Drawing drawing, int size, Lanes lanes)
    {
        (Drawing, Size, Lanes) = (drawing, size, lanes);
        Shapes = Cutter.Stack(drawing, size, lanes);
        Labels = Cutter.Cut(drawing, Shapes, size, lanes, out var panes);
        Panes = panes;
        Survey();
        for (var round = 0; round < MergeRounds && Merge(SliverPartner); round++)
            Survey();
    }

    public Drawing Drawing { get; }

    public int Size { get; }

    /// <summary>Where the work on this map runs.</summary>
    public Lanes Lanes { get; }

    /// <summary>Pixels for each unit of the sheet.</summary>
    public float Scale => Size / Drawing.Side;

    /// <summary>For each pixel, row by row from the top, the index of the shape that was drawn there.</summary>
    public ushort[] Shapes { get; }

    /// <summary>For each pixel, row by row from the top, the index of its pane.</summary>
    public int[] Labels { get; }

    public List<Pane> Panes { get; private set; }

    /// <summary>Whether a pane is too small to paint and had nothing to join.</summary>
    public bool IsScrap(Pane pane) => pane.Room < Drawing.LeastRoom * Scale;

    /// <summary>Gives the pixels of some panes to their neighbours, so that areas run under the lead that covers them.</summary>
    public void Absorb(IReadOnlySet<Pane> covered)
    {
        while (Merge((pane, isFree) => covered.Contains(pane)
            ? LongestEdge(pane, other => isFree(other) && !covered.Contains(Panes[other])) : null))
        {
            FindEdges();
        }
    }

    private int? SliverPartner(Pane pane, Func<int, bool> isFree)
    {
        if (pane.Room >= LeastRoomInShape * Scale)
            return null;
        return LongestEdge(pane, other => isFree(other) && Panes[other].ShapeIndex == pane.ShapeIndex)
            ?? (pane.Room < LeastRoomInGroup * Scale
                ? LongestEdge(pane, other => isFree(other) && Panes[other].Shape.Group == pane.Shape.Group && !IsScrap(Panes[other]))
                : null);
    }

    private static int? LongestEdge(Pane pane, Func<int, bool> mayJoin) =>
        pane.Edges.Where(edge => mayJoin(edge.Key)).OrderByDescending(edge => edge.Value).ThenBy(edge => edge.Key)
            .Select(edge => (int?)edge.Key).FirstOrDefault();

    /// <summary>Joins panes to the partners chosen for them, smallest first, and numbers what is left anew.</summary>
    private bool Merge(Func<Pane, Func<int, bool>, int?> choosePartner)
    {
        var joined = Enumerable.Range(0, Panes.Count).ToArray();
        foreach (var (index, pane) in Panes.Index().OrderBy(entry => entry.Item.Pixels))
        {
            if (choosePartner(pane, other => joined[other] == other) is not { } partner)
                continue;
            joined[index] = partner;
            Panes[partner].Pixels += pane.Pixels;
            Panes[partner].StepSum += Panes[partner].Shape == pane.Shape
                ? pane.StepSum : pane.Pixels * Panes[partner].StepSum / (Panes[partner].Pixels - pane.Pixels);
        }

        var kept = Enumerable.Range(0, Panes.Count).Where(index => joined[index] == index).ToList();
        if (kept.Count == Panes.Count)
            return false;
        var renumbered = Array.ConvertAll(joined, index =>
        {
            while (joined[index] != index)
                index = joined[index];
            return kept.BinarySearch(index);
        });
        Lanes.Rows(Size, (top, end) =>
        {
            foreach (ref var label in Labels.AsSpan(top * Size, (end - top) * Size))
                label = renumbered[label];
        });
        Panes = kept.ConvertAll(index => Panes[index]);
        return true;
    }

    private void Survey()
    {
        var rooms = new Clearance(Labels, Size, Lanes).WidestIn(Labels, Panes.Count);

        // The edge lies outside the last pixel that was counted from.
        foreach (var (index, pane) in Panes.Index())
            pane.Room = rooms[index] + 0.75f;
        FindEdges();
    }

    /// <summary>Measures the edges part by part of the rows, each edge with the lower pane first, and then adds them up.</summary>
    private void FindEdges()
    {
        var parts = Lanes.Split(Size, (top, end) =>
        {
            var lengths = new Dictionary<(int, int), int>();
            for (var start = top * Size; start < end * Size; start += Size)
            {
                var row = Labels.AsSpan(start, Size);
                CountDifferences(row[..^1], row[1..], lengths);
                if (start > 0)
                    CountDifferences(row, Labels.AsSpan(start - Size, Size), lengths);
            }
            return lengths;
        });
        Panes.ForEach(pane => pane.Edges.Clear());
        foreach (var ((one, other), length) in parts.SelectMany(lengths => lengths))
            Panes[one].Edges[other] = Panes[other].Edges[one] = Panes[one].Edges.GetValueOrDefault(other) + length;
    }

    private static void CountDifferences(ReadOnlySpan<int> one, ReadOnlySpan<int> other, Dictionary<(int, int), int> lengths)
    {
        for (var at = one.CommonPrefixLength(other); at < one.Length; at += one[at..].CommonPrefixLength(other[at..]))
        {
            var (a, b, start) = (one[at], other[at], at);
            while (at < one.Length && one[at] == a && other[at] == b)
                at++;
            ref var length = ref CollectionsMarshal.GetValueRefOrAddDefault(lengths, (Math.Min(a, b), Math.Max(a, b)), out _);
            length += at - start;
        }
    }
}
