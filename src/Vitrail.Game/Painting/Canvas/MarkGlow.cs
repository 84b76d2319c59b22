namespace Vitrail.Game.Painting.Canvas;

/// <summary>
/// The glass in which the hint's mark glows. Gold reads at once on white, blue, purple and dark grounds but is lost among gold and
/// yellow panes, so the mark takes, of a few glasses light enough to read a number on, the one that lies farthest in colour from
/// every pane around it and from the checks of the unpainted panes of its colour, wherever in its beat it is.
/// </summary>
internal static class MarkGlow
{
    /// <summary>In order of preference: the first that stands clear of everything around is taken.</summary>
    public static readonly Colour[] Glasses =
    [
        Theme.Gold,
        Colour.Hex(0x00BEFF),
        Colour.Hex(0xFF86A4),
        Theme.Cream,
    ];

    /// <summary>
    /// The first glass that stands clear of everything around the mark, both as it is and lit up as it beats, or else the one that
    /// stands farthest.
    /// </summary>
    /// <param name="around">What the panes around the marked one show.</param>
    /// <param name="checks">The two shades of the checks on unpainted panes of the marked colour.</param>
    /// <param name="lift">How far the glass is lit towards white at the height of its beat.</param>
    public static Colour Choose(IEnumerable<Colour> around, (Colour Light, Colour Dark) checks, float lift)
    {
        var others = around.Append(Colour.Lerp(checks.Light, checks.Dark, 0.5f)).Distinct().Select(Cielab.Of).ToList();
        double Weakest(Colour glass) =>
            ((float[])[0, lift]).Min(light => others.Min(Cielab.Of(Colour.Lerp(glass, Colour.White, light)).DifferenceTo));
        var weakest = Glasses.Select(Weakest).ToList();
        var clear = weakest.FindIndex(difference => difference >= ClearDifference);
        return Glasses[clear >= 0 ? clear : weakest.IndexOf(weakest.Max())];
    }

    /// <summary>A difference of colour that tells a pane from another at a glance, as yellow glass from orange.</summary>
    private const double ClearDifference = 20;

    /// <summary>
    /// The areas whose pixels lie within <paramref name="reach"/> stencil pixels of the area's, along a row or a column, and how
    /// many of their pixels do. The box is searched at a step that keeps the work small for a large area.
    /// </summary>
    /// <param name="box">The area's box, bottom row first: the least and greatest column and row.</param>
    public static Dictionary<int, int> Neighbours(Pixels stencil, int area, (int X0, int Y0, int X1, int Y1) box, int reach)
    {
        var (x0, y0) = (Math.Max(0, box.X0 - reach), Math.Max(0, box.Y0 - reach));
        var (x1, y1) = (Math.Min(stencil.Width - 1, box.X1 + reach), Math.Min(stencil.Height - 1, box.Y1 + reach));
        var step = Math.Max(1, (int)MathF.Ceiling(Math.Max(x1 - x0 + 1, y1 - y0 + 1) / (float)LargestSide));
        var (width, height) = ((x1 - x0) / step + 1, (y1 - y0) / step + 1);
        var areas = new int[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                areas[y * width + x] = stencil[x0 + x * step, y0 + y * step] is { A: 255, R: 0 } pixel ? pixel.G * 256 + pixel.B : NoArea;
        }

        // The distance in samples to the nearest sample of the area along the row, then along the column, each way.
        var near = new int[width * height];
        Array.Fill(near, int.MaxValue);
        void Sweep(int start, int count, int stride)
        {
            for (int n = 0, last = int.MinValue / 2; n < count; n++)
                near[start + n * stride] = Math.Min(near[start + n * stride], n - (last = areas[start + n * stride] == area ? n : last));
            for (int n = count - 1, last = int.MaxValue / 2; n >= 0; n--)
                near[start + n * stride] = Math.Min(near[start + n * stride], (last = areas[start + n * stride] == area ? n : last) - n);
        }
        for (var y = 0; y < height; y++)
            Sweep(y * width, width, 1);
        for (var x = 0; x < width; x++)
            Sweep(x, height, width);

        var found = new Dictionary<int, int>();
        for (var n = 0; n < areas.Length; n++)
        {
            if (areas[n] != area && areas[n] != NoArea && near[n] * step <= reach)
                found[areas[n]] = found.GetValueOrDefault(areas[n]) + 1;
        }
        return found;
    }

    private const int NoArea = -1;

    /// <summary>A larger search is sampled more sparsely.</summary>
    private const int LargestSide = 256;
}
