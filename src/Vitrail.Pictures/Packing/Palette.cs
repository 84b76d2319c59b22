namespace Vitrail.Pictures.Packing;

/// <summary>Gives every pane a shade of its ramp, and numbers the colours that came to be used.</summary>
internal sealed class Palette
{
    /// <summary>Colours nearer than this, by <see cref="Difference"/>, cannot be told apart on the swatches.</summary>
    public const float LeastDifference = 20;
    private const int MostColours = 40;
    private const float EqualNeighbourCost = 0.55f;
    private const float LongEdge = 12;

    public Palette(PaneMap map)
    {
        var shades = Shade(map);
        var coverage = shades.Zip(map.Panes).AggregateBy(pair => pair.First, 0, (sum, pair) => sum + pair.Second.Pixels);
        var kept = Distinguishable([.. coverage.OrderByDescending(colour => colour.Value).Select(colour => colour.Key)]);
        Colours = [.. map.Drawing.Shapes.SelectMany(shape => shape.Ramp).Intersect(kept)];
        ColourOf = Array.ConvertAll(shades, shade => Colours.Index().MinBy(colour => Difference(colour.Item, shade)).Index);
    }

    /// <summary>Ramp by ramp, from light to dark.</summary>
    public IReadOnlyList<SKColor> Colours { get; }

    /// <summary>For each pane, the index of its colour.</summary>
    public int[] ColourOf { get; }

    /// <summary>A distance in sRGB, weighted as the eye weighs the channels.</summary>
    public static float Difference(SKColor a, SKColor b) =>
        new Vector3((a.Red - b.Red) * 1.5f, (a.Green - b.Green) * 2f, (a.Blue - b.Blue) * 1.4f).Length();

    /// <summary>Keeps each colour that is far enough from those before it, asking for more distance until few enough are left.</summary>
    private static List<SKColor> Distinguishable(SKColor[] byImportance)
    {
        for (var least = LeastDifference; ; least *= 1.05f)
        {
            var kept = new List<SKColor>();
            foreach (var colour in byImportance.TakeWhile(_ => kept.Count <= MostColours))
            {
                if (kept.TrueForAll(other => Difference(other, colour) >= least))
                    kept.Add(colour);
            }
            if (kept.Count <= MostColours)
                return kept;
        }
    }

    /// <summary>Large panes choose first; each avoids the shade of its neighbours where its shape allows some play.</summary>
    private static SKColor[] Shade(PaneMap map)
    {
        var steps = new int?[map.Panes.Count];
        foreach (var (index, pane) in map.Panes.Index().OrderByDescending(entry => entry.Item.Pixels))
        {
            // Nudged, so that mirrored panes whose tone lies exactly between two steps agree.
            var shape = pane.Shape;
            var wanted = (float)(pane.StepSum / pane.Pixels) + 0.02f + shape.Jitter * (2 * Dice.Hash(index) - 1);
            steps[index] = Enumerable.Range(0, shape.Ramp.Length).MinBy(step =>
            {
                var equal = pane.Edges.Count(edge => steps[edge.Key] == step && map.Panes[edge.Key].Shape == shape
                    && edge.Value > LongEdge * map.Scale);
                return Math.Abs(step - wanted) + (shape.Jitter > 0 ? EqualNeighbourCost * Math.Min(equal, 1.6f) : 0);
            });
        }
        return [.. map.Panes.Select((pane, index) => pane.Shape.Ramp[steps[index] ?? 0])];
    }
}
