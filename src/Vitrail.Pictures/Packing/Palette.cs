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
        var colours = map.Drawing.Shapes.SelectMany(shape => shape.Ramp).Distinct().Where(shades.ToHashSet().Contains).ToList();
        while (colours.Count > 1 && Closest(colours) is var (kept, dropped) && (colours.Count > MostColours || Difference(kept, dropped) < LeastDifference))
        {
            colours.Remove(dropped);
            shades = Array.ConvertAll(shades, shade => shade == dropped ? kept : shade);
        }
        Colours = colours;
        ColourOf = Array.ConvertAll(shades, shade => colours.IndexOf(shade));
    }

    /// <summary>Ramp by ramp, from light to dark.</summary>
    public IReadOnlyList<SKColor> Colours { get; }

    /// <summary>For each pane, the index of its colour.</summary>
    public int[] ColourOf { get; }

    /// <summary>A distance in sRGB, weighted as the eye weighs the channels.</summary>
    public static float Difference(SKColor a, SKColor b) =>
        new Vector3((a.Red - b.Red) * 1.5f, (a.Green - b.Green) * 2f, (a.Blue - b.Blue) * 1.4f).Length();

    private static (SKColor, SKColor) Closest(List<SKColor> colours) =>
        colours.SelectMany((first, i) => colours.Skip(i + 1).Select(second => (first, second))).MinBy(pair => Difference(pair.first, pair.second));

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
                var equal = pane.Edges.Count(edge => steps[edge.Key] == step && map.Panes[edge.Key].Shape == shape && edge.Value > LongEdge * map.Scale);
                return Math.Abs(step - wanted) + (shape.Jitter > 0 ? EqualNeighbourCost * Math.Min(equal, 1.6f) : 0);
            });
        }
        return [.. map.Panes.Select((pane, index) => pane.Shape.Ramp[steps[index] ?? 0])];
    }
}
