/*
 * Checks the distance field that MarkField.Measure builds for a pane, and the box that
 * MarkField.BoxOf cuts for it. Each pane shape comes from a helper that returns both the inside
 * test, which is handed to Measure, and an exact distance formula, which stays with the test as
 * the reference. The field is then read back at its own samples and again between them, blended as
 * a shader blends. Two further tests cover boxes whose corners are swapped or reach past the
 * stencil. Coordinates are stencil pixels throughout, with a pixel's centre half a pixel past its
 * whole number.
 */
namespace Vitrail.Game.Tests.Painting;

public class MarkFieldTests
{
    /// <summary>
    /// Shapes of a pane: its distance from the nearest point outside, and its box; with the number's box about its middle and the
    /// number's font size. The field must follow the true distance in every direction, for the band's inner edge to run smooth.
    /// </summary>
    public static TheoryData<string, float, float> Panes => new()
    {
        // name, the roomiest point's distance, the widest band that it allows
        { "disc", 40, 0.25f * 40 },
        { "sliver", 10, 0.25f * 10 },
        { "number to the edge", 10, 0 },
        { "the whole picture", 1000, 0.25f * 1000 },
        { "a diagonal across the whole picture", 60, 0.25f * 60 },
    };

    [Theory]
    [MemberData(nameof(Panes))]
    public void TheFieldHoldsTheTrueDistanceFromTheEdgeAndTheBandStaysSmallAndClearOfTheNumber(string name, float roomiest, float band)
    {
        // A row added to Panes needs its own arm here, as a name without one falls through to the
        // diagonal.
        var (inside, distance, box, number, fontSize) = name switch
        {
            "disc" => Disc(new Vector2(100, 70), 40, font: 20),
            "sliver" => Bar(new Vector2(30, 50), 160, 20, new Vector2(20, 8), font: 10),
            "number to the edge" => Bar(new Vector2(30, 50), 160, 20, new Vector2(30, 20), font: 10),
            "the whole picture" => Bar(Vector2.Zero, 2000, 2000, new Vector2(60, 60), font: 30),
            _ => Diagonal(60, font: 30),
        };
        var field = MarkField.Measure((x, y) => inside(new Vector2(x, y)), box, number, fontSize);

        // The limit comes from a field sampled once per Step, so it may miss the ideal by one
        // sample and half a pixel. In "number to the edge" the number's box is 20 high in a bar 20
        // high, which leaves no room and a band of 0.
        Assert.Equal(band, field.BandLimit, tolerance: field.Step + 0.5f);
        Assert.InRange(field.BandLimit, 0, 0.25f * roomiest + field.Step);
        var worst = 0f;
        for (var y = 0; y < field.Distances.Height; y++)
        {
            for (var x = 0; x < field.Distances.Width; x++)
            {
                // Samples stand at pixel centres, Step pixels apart, hence the added half.
                var point = field.Origin + new Vector2(x * field.Step + 0.5f, y * field.Step + 0.5f);
                // The stored value ends at Range - Below, so deeper points are compared with that
                // ceiling rather than with their real depth.
                var truth = Math.Clamp(distance(point), 0, field.Range - field.Below);
                // A red of 0 stands for -Below and 255 for Range - Below, so values below zero can
                // be held for points outside the pane.
                var read = field.Distances[x, y].R / 255f * field.Range - field.Below;
                // The reference formulas give 0 outside the pane, so a negative reading counts as
                // 0 too.
                worst = Math.Max(worst, Math.Abs(Math.Max(0, read) - truth));
            }
        }
        // Range / 255 is one step of the stored byte; the other pixel is the error allowed to the
        // measuring itself.
        Assert.True(worst <= 1 + field.Range / 255, $"the field is {worst} stencil pixels from the true distance");

        // Between samples, as the shader blends them, and most of all between the last inside and the first outside.
        var (least, most) = (field.Origin + new Vector2(field.Step),
            field.Origin + new Vector2(field.Distances.Width - 2, field.Distances.Height - 2) * field.Step);
        var blendedWorst = 0f;
        // The walk starts one sample in and stops two short of the end, so that the four samples
        // Blended reads exist around each point.
        for (var y = least.Y; y < most.Y; y += 3)
        {
            for (var x = least.X; x < most.X; x += 3)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Points outside, and those at or beyond the ceiling, are skipped: blending with a
                // clamped neighbour there would not give the true distance.
                if (distance(point) is > 0 and var truth && truth < field.Range - field.Below)
                    blendedWorst = Math.Max(blendedWorst, Math.Abs(Math.Max(0, Blended(field, point)) - truth));
            }
        }
        Assert.True(blendedWorst <= 1 + field.Range / 255, $"between samples, the field is {blendedWorst} pixels from the true distance");
    }

    [Theory]
    [InlineData("columns swapped", 300, 10, 20, 400)]
    [InlineData("rows swapped", 20, 400, 300, 10)]
    [InlineData("both swapped", 300, 400, 20, 10)]
    [InlineData("one column past the other", 21, 10, 20, 2047)]
    [InlineData("a whole picture with its columns swapped", 2047, 0, 0, 2047)]
    public void ABoxWithItsCornersSwappedIsEmptyAndGivesNoBand(string name, int x0, int y0, int x1, int y1)
    {
        // The inside test accepts every pixel, so only the box can make the pane empty. The
        // narrowest case is x0 = 21 with x1 = 20.
        var field = MarkField.Measure((_, _) => true, (x0, y0, x1, y1), new Rect(150, 200, 10, 10), 10);

        Assert.True(field.BandLimit == 0, $"{name}: a band {field.BandLimit} wide");
    }

    /// <summary>
    /// YMax is the smaller row and becomes y0. The low corner is raised to 0 and the high one
    /// lowered to 2047, so a box from 2100 to 2200 becomes 2100 to 2047, which is empty. Both
    /// corners are inclusive: 7 to 7 is one pixel.
    /// </summary>
    [Theory]
    [InlineData("as packed", 100, 1898, 299, 1997, 100, 1898, 299, 1997, false)]
    [InlineData("over the edges", -20, -5, 2100, 2047, 0, 0, 2047, 2047, false)]
    [InlineData("one pixel", 7, 9, 7, 9, 7, 9, 7, 9, false)]
    [InlineData("columns swapped", 299, 1898, 100, 1997, 299, 1898, 100, 1997, true)]
    [InlineData("rows swapped", 100, 1997, 299, 1898, 100, 1997, 299, 1898, true)]
    [InlineData("wholly right of the stencil", 2100, 10, 2200, 20, 2100, 10, 2047, 20, true)]
    public void TheBoxIsTheDescriptionsCutToTheStencilAndEmptyWithItsCornersSwapped(
        string name, int xMin, int yMax, int xMax, int yMin, int x0, int y0, int x1, int y1, bool empty)
    {
        var source = new LevelAreaSource { XMin = xMin, YMax = yMax, XMax = xMax, YMin = yMin };
        var box = MarkField.BoxOf(source, BoundingBoxData.LayerSide, BoundingBoxData.LayerSide);

        Assert.Equal((x0, y0, x1, y1), box);
        Assert.True(MarkField.IsEmpty(box) == empty, $"{name}: {(empty ? "not " : "")}empty");
    }

    private static (Func<Vector2, bool>, Func<Vector2, float>, (int, int, int, int), Rect, float) Disc(
        Vector2 centre, float radius, float font)
    {
        var box = ((int)(centre.X - radius), (int)(centre.Y - radius), (int)(centre.X + radius), (int)(centre.Y + radius));
        // The inside test gets a pixel's whole-number corner and adds the half itself, while the
        // distance is asked at a point that already has it.
        return (point => Vector2.Distance(point + new Vector2(0.5f), centre) < radius,
            point => Math.Max(0, radius - Vector2.Distance(point, centre)), box, Around(centre, new Vector2(font / 2)), font);
    }

    private static (Func<Vector2, bool>, Func<Vector2, float>, (int, int, int, int), Rect, float) Bar(
        Vector2 corner, float width, float height, Vector2 numberSize, float font)
    {
        var far = corner + new Vector2(width, height);
        // The far corner is inclusive: a bar from 30 that is 160 wide ends at pixel 189.
        var box = ((int)corner.X, (int)corner.Y, (int)far.X - 1, (int)far.Y - 1);
        return (point => point.X >= corner.X && point.Y >= corner.Y && point.X < far.X && point.Y < far.Y,
            point => Math.Max(0, Math.Min(Math.Min(point.X - corner.X, far.X - point.X), Math.Min(point.Y - corner.Y, far.Y - point.Y))),
            box, Around((corner + far) / 2, numberSize / 2), font);
    }

    /// <summary>A band from the top left corner of the picture to its bottom right, cut by the picture's edges.</summary>
    private static (Func<Vector2, bool>, Func<Vector2, float>, (int, int, int, int), Rect, float) Diagonal(float halfWidth, float font)
    {
        const int side = BoundingBoxData.LayerSide;
        // Distance to the line x + y = side, which is the middle of the band.
        float Across(Vector2 point) => Math.Abs(point.X + point.Y - side) / MathF.Sqrt(2);
        float ToEdge(Vector2 point) => Math.Min(Math.Min(point.X, side - point.X), Math.Min(point.Y, side - point.Y));
        return (point => Across(point + new Vector2(0.5f)) < halfWidth,
            point => Math.Max(0, Math.Min(halfWidth - Across(point), ToEdge(point))),
            (0, 0, side - 1, side - 1), Around(new Vector2(side / 2), new Vector2(font / 2)), font);
    }

    /// <summary>The field at a point as the shader reads it: blended between the four samples around it.</summary>
    private static float Blended(MarkField field, Vector2 point)
    {
        // Takes away the half pixel at which samples stand, so a whole result falls exactly on a
        // sample. A value of 3.25 takes three quarters of column 3 and one quarter of column 4.
        var at = (point - field.Origin - new Vector2(0.5f)) / field.Step;
        var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        var (across, up) = (at.X - x, at.Y - y);
        float Read(int column, int row) => field.Distances[column, row].R / 255f * field.Range - field.Below;
        var low = Read(x, y) * (1 - across) + Read(x + 1, y) * across;
        var high = Read(x, y + 1) * (1 - across) + Read(x + 1, y + 1) * across;
        return low * (1 - up) + high * up;
    }

    private static Rect Around(Vector2 centre, Vector2 half) => new(centre - half, 2 * half);
}
