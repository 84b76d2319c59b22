namespace Vitrail.Engine.Layout;

/// <summary>Fills equal columns row by row from the top left. A child with a size of its own is centred in its cell.</summary>
public class Grid : LayoutGroup
{
    /// <param name="cellHeight">With 0, each row is as high as its tallest child.</param>
    public Grid(int columns, float spacing = 0, Insets padding = default, float cellHeight = 0) =>
        (Columns, Spacing, RowSpacing, Padding, CellHeight) = (columns, spacing, spacing, padding, cellHeight);

    public int Columns { get; set => SetMeasured(ref field, Math.Max(value, 1)); }

    public float RowSpacing { get; set => SetMeasured(ref field, value); }

    public float CellHeight { get; set => SetMeasured(ref field, value); }

    private IEnumerable<Node[]> Rows => Children.Where(IsPlaced).Chunk(Columns);

    protected override float MeasureWidth() => WidestChild() * Columns + Gaps(Columns) + Padding.Horizontal;

    protected override float MeasureHeight(float width)
    {
        var cellWidth = CellWidth(width - Padding.Horizontal);
        return Math.Max(Rows.Sum(row => RowHeight(row, cellWidth) + RowSpacing) - RowSpacing, 0) + Padding.Vertical;
    }

    protected override void Arrange(Rect inner)
    {
        var (cellWidth, top) = (CellWidth(inner.Width), inner.Top);
        foreach (var row in Rows)
        {
            var height = RowHeight(row, cellWidth);
            foreach (var (column, child) in row.Index())
                PlaceInCell(child, new Rect(inner.X + column * (cellWidth + Spacing), top - height, cellWidth, height));
            top -= height + RowSpacing;
        }
    }

    private float CellWidth(float room) => (room - Gaps(Columns)) / Columns;

    private float RowHeight(Node[] row, float cellWidth) =>
        CellHeight > 0 ? CellHeight : row.Max(child => child.PreferredHeight(cellWidth));
}
