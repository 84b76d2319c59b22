namespace Vitrail.Engine.Widgets;

/// <summary>A line icon on a grid of 48: a body that can be filled, and detail lines.</summary>
public sealed class IconShape(string body, string details = "")
{
    private const float GridSize = 48;

    private readonly Dictionary<float, Art> _outlines = [];

    internal Art Body => field ??= new Art(GridSize, GridSize).Fill(body, Colour.White);

    /// <summary>The lines, so thick at an icon of this size.</summary>
    internal Art Outline(float size, float thickness)
    {
        var onGrid = MathF.Round(thickness * GridSize / size * 4) / 4;
        return _outlines.TryGetValue(onGrid, out var art)
            ? art
            : _outlines[onGrid] = new Art(GridSize, GridSize).Stroke(body + details, Colour.White, onGrid);
    }
}
