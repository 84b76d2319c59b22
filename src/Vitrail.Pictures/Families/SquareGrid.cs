namespace Vitrail.Pictures.Families;

/// <summary>Plain squares in diagonal bands of colour: an exact number of areas, for measuring the game.</summary>
internal static class SquareGrid
{
    /// <summary>Smaller squares would leave no room for a number.</summary>
    public const int MostAcross = 99;

    public static Drawing Draw(int across)
    {
        // The frame would eat into the outer squares, so they reach under it.
        const float frame = 3;
        var (drawing, pitch) = (new Drawing { LeastRoom = 4 }, (Drawing.Side - 2 * frame) / across);
        SKColor[] colours = [.. Glass.Ruby, .. Glass.Gold, .. Glass.Leaf, .. Glass.Sapphire, .. Glass.Violet];
        for (var i = 0; i < across * across; i++)
        {
            var (column, row) = (i % across, i / across);
            var square = Paths.Rectangle(Edge(column), Edge(row), Edge(column + 1) - Edge(column), Edge(row + 1) - Edge(row));
            drawing.Shapes.Add(new Shape(square, [colours[(column + 2 * row) % colours.Length]],
                drawing.NewGroup())
            { Lead = Bench.FineLead });
        }
        return drawing;

        float Edge(int line) => line == 0 ? 0 : line == across ? Drawing.Side : frame + line * pitch;
    }
}
