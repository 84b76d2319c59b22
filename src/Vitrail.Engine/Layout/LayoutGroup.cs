namespace Vitrail.Engine.Layout;

/// <summary>
/// A node that places its active children, and fits around them on every axis where it has no size of its own. A child's anchored
/// position and scale act on top of its place, so it can be animated without disturbing its neighbours.
/// </summary>
public abstract class LayoutGroup : Node
{
    private bool _arranged;

    public Insets Padding { get; set => SetMeasured(ref field, value); }

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set => SetMeasured(ref field, value); }

    internal void EnsureArranged()
    {
        var inner = new Rect(Vector2.Zero, Size).Shrink(Padding);
        if (_arranged)
            return;
        _arranged = true;
        Arrange(inner);
    }

    /// <summary>Whether a child takes part in the layout.</summary>
    protected static bool IsPlaced(Node child) => child is { Active: true, IgnoresLayout: false };

    protected static void Place(Node child, Rect slot) => child.Slot = slot;

    /// <summary>Gives a child the whole cell, or centres it there on the axes where it has a size of its own.</summary>
    protected static void PlaceInCell(Node child, Rect cell)
    {
        var size = new Vector2(
            child.HasFixedWidth ? child.SizeDelta.X : cell.Width, child.HasFixedHeight ? child.SizeDelta.Y : cell.Height);
        Place(child, new Rect(cell.Centre - size / 2, size));
    }

    /// <summary>Places every child inside a rectangle that is measured from the group's bottom left corner.</summary>
    protected abstract void Arrange(Rect inner);

    protected float WidestChild()
    {
        var widest = 0f;
        for (var i = 0; i < Children.Count; i++)
            widest = IsPlaced(Children[i]) ? Math.Max(widest, Children[i].PreferredWidth) : widest;
        return widest;
    }

    protected int CountPlaced()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += IsPlaced(Children[i]) ? 1 : 0;
        return count;
    }

    /// <summary>The sum of the gaps in a line of children.</summary>
    protected float Gaps(int count) => Math.Max(count - 1, 0) * Spacing;

    private protected override void OnSizeInvalidated() => _arranged = false;
}
