namespace Vitrail.Game.Painting.Canvas;

/// <summary>
/// How far each point of one area lies from its lead, sampled over the area's box: what lets the hint's mark run a band of even
/// width just inside the lead, smooth at any zoom, sized from the area itself and clear of its number.
/// </summary>
/// <param name="Distances">In the red channel, the distance from the lead as a share of <paramref name="Range"/>; bottom row first.</param>
/// <param name="Origin">The corner of the sampled box, in stencil pixels.</param>
/// <param name="Step">Stencil pixels from one sample to the next.</param>
/// <param name="Range">The distance, in stencil pixels, that a full channel stands for; farther points read as this far.</param>
/// <param name="BandLimit">
/// The widest band that the area allows, in stencil pixels: a small share of the distance of its roomiest point, and clear of its
/// number.
/// </param>
internal sealed record MarkField(Pixels Distances, Vector2 Origin, int Step, float Range, float BandLimit)
{
    /// <summary>A larger box is sampled more sparsely, so that the field of a pane as large as the picture stays small.</summary>
    private const int LargestSide = 512;

    private const float Far = 1e20f;

    /// <summary>The band stays within this share of the distance of the area's roomiest point.</summary>
    public const float BandShareOfRoom = 0.25f;

    /// <summary>Stencil pixels, as a share of the number's font size, that the band keeps from the number's box.</summary>
    private const float NumberGapShare = 0.1f;

    /// <summary>Measures an area.</summary>
    /// <param name="isInside">Whether a sample of the <see cref="Grid"/> belongs to the area and lies clear of the lead.</param>
    /// <param name="box">The area's box in stencil pixels, bottom row first: the least and greatest column and row, all inside it.</param>
    /// <param name="numberBox">The number's box in stencil pixels, the same way up.</param>
    /// <param name="numberFontSize">The number's font size in stencil pixels.</param>
    public static MarkField Measure(
        Func<int, int, bool> isInside, (int X0, int Y0, int X1, int Y1) box, Rect numberBox, float numberFontSize)
    {
        var (origin, step, width, height) = Grid(box);
        var squared = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inside = x > 0 && y > 0 && x < width - 1 && y < height - 1 && isInside(x, y);
                squared[y * width + x] = inside ? Far : 0;
            }
        }
        SquaredDistances(squared, width, height);

        var (roomiest, clearance) = (0f, float.MaxValue);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The edge lies halfway between the last sample inside and the first outside.
                var at = y * width + x;
                var distance = squared[at] = squared[at] == 0 ? 0 : (MathF.Sqrt(squared[at]) - 0.5f) * step;
                roomiest = Math.Max(roomiest, distance);
                if (numberBox.Contains(origin + new Vector2(x * step + 0.5f, y * step + 0.5f)))
                    clearance = Math.Min(clearance, distance);
            }
        }

        // A number that leaves the area, which no packed picture has, leaves no room for a band.
        var room = (clearance == float.MaxValue ? 0 : clearance) - NumberGapShare * numberFontSize;
        var limit = Math.Max(0, Math.Min(BandShareOfRoom * roomiest, room));
        var range = limit + 2 * step;
        var distances = new Pixels(width, height);
        for (var n = 0; n < squared.Length; n++)
            distances.Span[n] = new Rgba((byte)Math.Clamp(MathF.Round(squared[n] / range * 255), 0, 255), 0, 0, 255);
        return new MarkField(distances, origin, step, range, limit);
    }

    /// <summary>
    /// Where the samples of a box lie: sample (x, y) is the stencil pixel <c>Origin + (x, y) * Step</c>. One sample of margin all
    /// round lies outside, so that every distance is measured to an edge of the area itself.
    /// </summary>
    public static (Vector2 Origin, int Step, int Width, int Height) Grid((int X0, int Y0, int X1, int Y1) box)
    {
        var step = Math.Max(1, (int)MathF.Ceiling(Math.Max(box.X1 - box.X0 + 1, box.Y1 - box.Y0 + 1) / (float)LargestSide));
        return (new Vector2(box.X0 - step, box.Y0 - step), step, (box.X1 - box.X0) / step + 3, (box.Y1 - box.Y0) / step + 3);
    }

    /// <summary>Turns zeros and <see cref="Far"/> into the squared distance to the nearest zero, by rows and then by columns.</summary>
    private static void SquaredDistances(float[] grid, int width, int height)
    {
        var longest = Math.Max(width, height);
        var (line, result, hulls, bounds) = (new float[longest], new float[longest], new int[longest], new float[longest + 1]);
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = grid[y * width + x];
            LowerEnvelope(line, result, hulls, bounds, height);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            grid.AsSpan(y * width, width).CopyTo(line);
            LowerEnvelope(line, result, hulls, bounds, width);
            result.AsSpan(0, width).CopyTo(grid.AsSpan(y * width, width));
        }
    }

    /// <summary>For each place, the least of (place − i)² + values[i]: the lower envelope of parabolas rooted at each value.</summary>
    private static void LowerEnvelope(float[] values, float[] result, int[] hulls, float[] bounds, int count)
    {
        var last = 0;
        (hulls[0], bounds[0], bounds[1]) = (0, -Far, Far);
        for (var i = 1; i < count; i++)
        {
            float Crossing(int other) => (values[i] + i * i - (values[other] + other * other)) / (2f * (i - other));
            var crossing = Crossing(hulls[last]);
            while (crossing <= bounds[last])
                crossing = Crossing(hulls[--last]);
            last++;
            (hulls[last], bounds[last], bounds[last + 1]) = (i, crossing, Far);
        }
        for (int place = 0, hull = 0; place < count; place++)
        {
            while (bounds[hull + 1] < place)
                hull++;
            var root = hulls[hull];
            result[place] = (place - root) * (place - root) + values[root];
        }
    }
}
