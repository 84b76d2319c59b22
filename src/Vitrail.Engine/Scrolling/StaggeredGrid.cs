namespace Vitrail.Engine.Scrolling;

/// <summary>
/// A vertical list in equal columns, each cell going to the shortest one. A cell is as high as its node asks to be at the column's
/// width, and is anchored by its top left corner. The list ends early at an index for which the callback answers no cell.
/// </summary>
public class StaggeredGrid() : RecyclingView(ScrollAxes.Vertical)
{
    /// <summary>Columns whose ends differ by less count as level, so that rounding cannot reorder a row.</summary>
    private const float Level = 0.5f;

    // Where each index lies, for every index up to the furthest that has been reached. Tops never decrease.
    private readonly List<Spot> _spots = [];
    private (float Width, int Columns, Insets Padding, float Spacing, float RowSpacing) _shape;
    private float _tallest;
    private bool _endedEarly;

    public int Columns { get; set; } = 2;

    public Insets Padding { get; set; }

    /// <summary>Between columns.</summary>
    public float Spacing { get; set; }

    public float RowSpacing { get; set; }

    /// <summary>
    /// Tells a cell's height without binding it, where that is known. A jump far down the list then skips the cells on the way.
    /// </summary>
    public Func<int, float?>? KnownHeight { get; set; }

    public float ColumnWidth => (Width - Padding.Horizontal - (Columns - 1) * Spacing) / Columns;

    /// <summary>How far the list has scrolled from its top.</summary>
    public float Offset { get => ContentPosition.Y; set => ContentPosition = new Vector2(0, value); }

    /// <summary>Turns to another list altogether, at an offset: every cell is measured and bound anew.</summary>
    public void Reset(int count, float offset)
    {
        StopMovement();
        Content.Y = offset;
        Forget(from: 0);
        SetCount(count);
    }

    private protected override void Prepare(Node node)
    {
        if (!node.HasFixedWidth)
            node.Width = ColumnWidth;
    }

    private protected override void OnCountChanged() => _endedEarly = false;

    private protected override void LayOutCells(bool refresh)
    {
        if (ColumnWidth <= 0)
            return;
        var shape = (Width, Columns, Padding, Spacing, RowSpacing);
        if (shape != _shape)
            Forget(from: 0);
        if (_spots.Count > Count)
            Forget(from: Count);
        _shape = shape;
        _endedEarly &= !refresh;

        var (top, bottom) = (Offset - Leading.Create, Offset + Height + Trailing.Create);
        RetireDistant(beyond: int.MaxValue);
        var index = FirstAtOrBelow(top - _tallest);
        while (index < Count && Visit(index, top, bottom, refresh))
            index++;
        RetireDistant(beyond: refresh ? index : _spots.Count);
        Content.Height = EstimateHeight();
    }

    /// <summary>Sees to one index, and answers whether the ones after it can still be in reach.</summary>
    private bool Visit(int index, float top, float bottom, bool refresh)
    {
        var isPlaced = index < _spots.Count;
        var spot = isPlaced ? _spots[index] : NextSpot();
        if (spot.Top > bottom || (!isPlaced && _endedEarly))
            return false;
        if (isPlaced && (ShownCell(index) is null ? spot.Bottom < top : !refresh))
            return true;
        if (!isPlaced && KnownHeight?.Invoke(index) is { } known && spot.Top + known < top)
        {
            Place(index, spot with { Height = known, Gap = RowSpacing });
            return true;
        }

        if (Bind(index) is not { } cell)
        {
            Forget(from: index);
            _endedEarly = true;
            return false;
        }
        var node = cell.Node;
        if (cell.FollowsColumn)
            node.Width = ColumnWidth * cell.Span + Spacing * (cell.Span - 1);
        node.AnchoredPosition = new Vector2(Padding.Left + spot.Column * (ColumnWidth + Spacing), -spot.Top);
        spot = spot with { Height = node.Height, Gap = cell.Gap ?? RowSpacing };
        Place(index, spot);
        if (spot.Bottom < Offset - Leading.Recycle)
            Retire(cell);
        return true;
    }

    private void Place(int index, Spot spot)
    {
        if (index < _spots.Count && _spots[index] == spot)
            return;
        Forget(from: index);
        _spots.Add(spot);
        _tallest = Math.Max(_tallest, spot.Height);
    }

    private void Forget(int from)
    {
        _spots.RemoveRange(from, _spots.Count - from);
        _endedEarly = false;
    }

    private void RetireDistant(int beyond)
    {
        for (var i = ShownCells.Count - 1; i >= 0; i--)
        {
            var index = ShownCells[i].Index;
            var isDistant = index < _spots.Count
                && (_spots[index].Bottom < Offset - Leading.Recycle || _spots[index].Top > Offset + Height + Trailing.Recycle);
            if (isDistant || index >= beyond)
                Retire(ShownCells[i]);
        }
    }

    private Spot NextSpot()
    {
        var best = new Spot(0, ColumnEnd(0), 0, 0);
        for (var column = 1; column < Columns; column++)
        {
            var end = ColumnEnd(column);
            if (end < best.Top - Level)
                best = new Spot(column, end, 0, 0);
        }
        return best;
    }

    private float ColumnEnd(int column)
    {
        for (var i = _spots.Count - 1; i >= 0; i--)
        {
            if (_spots[i].Column == column)
                return _spots[i].Bottom + _spots[i].Gap;
        }
        return Padding.Top;
    }

    private int FirstAtOrBelow(float top)
    {
        var (low, high) = (0, _spots.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = _spots[middle].Top < top ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    /// <summary>What is placed, and for the rest as much room a cell as the placed ones took.</summary>
    private float EstimateHeight()
    {
        var end = 0f;
        for (var column = 0; column < Columns; column++)
            end = Math.Max(end, ColumnEnd(column));
        var toCome = _endedEarly || _spots.Count == 0 ? 0 : Math.Max(Count - _spots.Count, 0);
        return end + toCome * end / Math.Max(_spots.Count, 1) + Padding.Bottom;
    }

    /// <summary>Distances run down from the content's top.</summary>
    private readonly record struct Spot(int Column, float Top, float Height, float Gap)
    {
        public float Bottom => Top + Height;
    }
}
