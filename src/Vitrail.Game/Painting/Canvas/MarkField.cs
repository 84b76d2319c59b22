using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

/// <summary>
/// How far each point of one area lies from its lead, sampled over the area's box: what lets the hint's mark run a band of even
/// width just inside the lead, smooth at any zoom, sized from the area itself and clear of its number.
/// </summary>
/// <param name="Distances">
/// In the red channel, the distance from the lead plus <paramref name="Below"/>, as a share of <paramref name="Range"/>; bottom row
/// first. Points outside the area count as less than nothing, so that a sample between one inside and one outside still reads
/// true, however sparse the samples.
/// </param>
/// <param name="Origin">The corner of the sampled box, in stencil pixels.</param>
/// <param name="Step">Stencil pixels from one sample to the next.</param>
/// <param name="Below">How far outside the area, in stencil pixels, the field reads; farther points read as this far.</param>
/// <param name="Range">The span, in stencil pixels, that a full channel stands for; farther points inside read as the farthest.</param>
/// <param name="BandLimit">
/// The widest band that the area allows, in stencil pixels: a small share of the distance of its roomiest point, and clear of its
/// number.
/// </param>
internal sealed record MarkField(Pixels Distances, Vector2 Origin, int Step, float Below, float Range, float BandLimit)
{
    /// <summary>A larger box is sampled more sparsely, so that the field of a pane as large as the picture stays small.</summary>
    private const int LargestSide = 512;

    private const float Far = 1e20f;

    /// <summary>The band stays within this share of the distance of the area's roomiest point.</summary>
    public const float BandShareOfRoom = 0.25f;

    /// <summary>Stencil pixels, as a share of the number's font size, that the band keeps from the number's box.</summary>
    private const float NumberGapShare = 0.1f;

    /// <summary>Samples outside the area that a point inside is blended from lie no farther out than so many steps.</summary>
    private const int StepsBelow = 2;

    /// <summary>
    /// An area's box in the stencil's pixels, bottom row first, cut to the stencil: the description gives its columns and then its
    /// rows from the bottom, the least first. A box with its corners swapped, or wholly outside the stencil, comes out empty.
    /// </summary>
    public static (int X0, int Y0, int X1, int Y1) BoxOf(LevelAreaSource source, int stencilWidth, int stencilHeight) =>
        (Math.Max(0, source.XMin), Math.Max(0, source.YMax),
            Math.Min(stencilWidth - 1, source.XMax), Math.Min(stencilHeight - 1, source.YMin));

    /// <summary>Whether a box holds no pixel: one whose first corner lies past its second, as a box with swapped corners does.</summary>
    public static bool IsEmpty((int X0, int Y0, int X1, int Y1) box) => box.X1 < box.X0 || box.Y1 < box.Y0;

    /// <summary>
    /// Measures an area. Each pixel of the box is judged, so the lead is found to the pixel however sparse the samples; an empty
    /// box gives a field with no band.
    /// </summary>
    /// <param name="isInside">Whether a stencil pixel of the box belongs to the area and lies clear of the lead.</param>
    /// <param name="box">The area's box in stencil pixels, bottom row first: the least and greatest column and row, all inside it.</param>
    /// <param name="numberBox">The number's box in stencil pixels, the same way up.</param>
    /// <param name="numberFontSize">The number's font size in stencil pixels.</param>
    public static MarkField Measure(
        Func<int, int, bool> isInside, (int X0, int Y0, int X1, int Y1) box, Rect numberBox, float numberFontSize)
    {
        if (IsEmpty(box))
            return new MarkField(new Pixels(1, 1), new Vector2(box.X0, box.Y0), 1, 0, 1, 0);
        var (origin, step, width, height) = Grid(box);
        var (toLead, toArea) = SquaredDistances(isInside, box, step, width, height);

        var (roomiest, clearance) = (0f, float.MaxValue);
        var distances = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The edge lies halfway between the last pixel inside and the first outside.
                var at = y * width + x;
                var distance = distances[at] = toLead[at] > 0 ? MathF.Sqrt(toLead[at]) - 0.5f : 0.5f - MathF.Sqrt(toArea[at]);
                roomiest = Math.Max(roomiest, distance);
                if (numberBox.Contains(origin + new Vector2(x * step + 0.5f, y * step + 0.5f)))
                    clearance = Math.Min(clearance, Math.Max(0, distance));
            }
        }

        // A number that leaves the area, which no packed picture has, leaves no room for a band.
        var room = (clearance == float.MaxValue ? 0 : clearance) - NumberGapShare * numberFontSize;
        var limit = Math.Max(0, Math.Min(BandShareOfRoom * roomiest, room));
        var below = StepsBelow * step;
        var range = below + limit + 2 * step;
        var field = new Pixels(width, height);
        for (var n = 0; n < distances.Length; n++)
            field.Span[n] = new Rgba((byte)Math.Clamp(MathF.Round((distances[n] + below) / range * 255), 0, 255), 0, 0, 255);
        return new MarkField(field, origin, step, below, range, limit);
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

    /// <summary>
    /// At each sample, the squared distance from the centre of its pixel to that of the nearest pixel outside the area, and to that
    /// of the nearest inside; zero for one and the other. Every pixel of the box, with one of margin round it, is taken by rows,
    /// and only the samples' columns and rows are kept: exact, and as small as the samples.
    /// </summary>
    private static (float[] ToLead, float[] ToArea) SquaredDistances(
        Func<int, int, bool> isInside, (int X0, int Y0, int X1, int Y1) box, int step, int width, int height)
    {
        var (columns, rows) = (box.X1 - box.X0 + 3, box.Y1 - box.Y0 + 3);
        var longest = Math.Max(columns, rows);
        var (outward, inward, result) = (new float[longest], new float[longest], new float[longest]);
        var (hulls, bounds) = (new int[longest], new float[longest + 1]);
        var (toLead, toArea) = (new float[rows * width], new float[rows * width]);

        // Sample x lies on pixel (x - 1) * step + 1 of a row of the margined box, and sample y on that row alike; the samples of the
        // outer margin lie beyond it, far outside.
        float Sampled(int sample, int count, float fallback) =>
            (sample - 1) * step + 1 is var pixel && pixel >= 0 && pixel < count ? result[pixel] : fallback;
        void Keep(float[] kept, int row, float fallback)
        {
            for (var x = 0; x < width; x++)
                kept[row * width + x] = Sampled(x, columns, fallback);
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var inside = row > 0 && row < rows - 1 && column > 0 && column < columns - 1
                    && isInside(box.X0 - 1 + column, box.Y0 - 1 + row);
                (outward[column], inward[column]) = inside ? (Far, 0f) : (0f, Far);
            }
            LowerEnvelope(outward, result, hulls, bounds, columns);
            Keep(toLead, row, 0);
            LowerEnvelope(inward, result, hulls, bounds, columns);
            Keep(toArea, row, Far);
        }

        var (sampledLead, sampledArea) = (new float[width * height], new float[width * height]);
        foreach (var (across, sampled, fallback) in ((float[], float[], float)[])[(toLead, sampledLead, 0), (toArea, sampledArea, Far)])
        {
            for (var x = 0; x < width; x++)
            {
                for (var row = 0; row < rows; row++)
                    outward[row] = across[row * width + x];
                LowerEnvelope(outward, result, hulls, bounds, rows);
                for (var y = 0; y < height; y++)
                    sampled[y * width + x] = Sampled(y, rows, fallback);
            }
        }
        return (sampledLead, sampledArea);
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
