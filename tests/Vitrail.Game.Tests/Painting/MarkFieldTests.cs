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
    };

    [Theory]
    [MemberData(nameof(Panes))]
    public void TheFieldHoldsTheTrueDistanceFromTheEdgeAndTheBandStaysSmallAndClearOfTheNumber(string name, float roomiest, float band)
    {
        var (inside, distance, box, number, fontSize) = name switch
        {
            "disc" => Disc(new Vector2(100, 70), 40, font: 20),
            "sliver" => Bar(new Vector2(30, 50), 160, 20, new Vector2(20, 8), font: 10),
            "number to the edge" => Bar(new Vector2(30, 50), 160, 20, new Vector2(30, 20), font: 10),
            _ => Bar(Vector2.Zero, 2000, 2000, new Vector2(60, 60), font: 30),
        };
        var grid = MarkField.Grid(box);
        var field = MarkField.Measure((x, y) => inside(grid.Origin + new Vector2(x, y) * grid.Step), box, number, fontSize);

        Assert.Equal(band, field.BandLimit, tolerance: field.Step + 0.5f);
        Assert.InRange(field.BandLimit, 0, 0.25f * roomiest + field.Step);
        var worst = 0f;
        for (var y = 0; y < field.Distances.Height; y++)
        {
            for (var x = 0; x < field.Distances.Width; x++)
            {
                var point = field.Origin + new Vector2(x * field.Step + 0.5f, y * field.Step + 0.5f);
                var truth = Math.Clamp(distance(point), 0, field.Range);
                worst = Math.Max(worst, Math.Abs(field.Distances[x, y].R / 255f * field.Range - truth));
            }
        }
        Assert.True(worst <= field.Step + field.Range / 255, $"the field is {worst} stencil pixels from the true distance");
    }

    private static (Func<Vector2, bool>, Func<Vector2, float>, (int, int, int, int), Rect, float) Disc(
        Vector2 centre, float radius, float font)
    {
        var box = ((int)(centre.X - radius), (int)(centre.Y - radius), (int)(centre.X + radius), (int)(centre.Y + radius));
        return (point => Vector2.Distance(point + new Vector2(0.5f), centre) < radius,
            point => Math.Max(0, radius - Vector2.Distance(point, centre)), box, Around(centre, new Vector2(font / 2)), font);
    }

    private static (Func<Vector2, bool>, Func<Vector2, float>, (int, int, int, int), Rect, float) Bar(
        Vector2 corner, float width, float height, Vector2 numberSize, float font)
    {
        var far = corner + new Vector2(width, height);
        var box = ((int)corner.X, (int)corner.Y, (int)far.X - 1, (int)far.Y - 1);
        return (point => point.X >= corner.X && point.Y >= corner.Y && point.X < far.X && point.Y < far.Y,
            point => Math.Max(0, Math.Min(Math.Min(point.X - corner.X, far.X - point.X), Math.Min(point.Y - corner.Y, far.Y - point.Y))),
            box, Around((corner + far) / 2, numberSize / 2), font);
    }

    private static Rect Around(Vector2 centre, Vector2 half) => new(centre - half, 2 * half);
}
