/*
 * Measures and places children along a falling top edge, since y grows upwards from the bottom
 * left corner. Measuring counts growing children at their preferred height, while Arrange leaves
 * them out and shares the remaining room among them by Flex.
 */
namespace Vitrail.Engine.Layout;

/// <summary>Stacks its children from the top down. By default they are as wide as the column.</summary>
public class Column : Line
{
    public Column(float spacing = 0, Insets padding = default, Align align = Align.Stretch, Align justify = Align.Start) =>
        (Spacing, Padding, Align, Justify) = (spacing, padding, align, justify);

    protected override float MeasureWidth() => WidestChild() + Padding.Horizontal;

    protected override float MeasureHeight(float width) => SumHeights(width - Padding.Horizontal, withGrowing: true) + Padding.Vertical;

    protected override void Arrange(Rect inner)
    {
        // With 500 of height, a spacing of 10, two children of 100 and one that grows, spare is
        // 500 - 220 = 280, and the growing child gets it all.
        var (flex, spare) = (TotalFlex, inner.Height - SumHeights(inner.Width, withGrowing: false));
        var top = inner.Top - (flex > 0 ? 0 : Lead(Justify, spare));
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child.IgnoresLayout)
                continue;
            var width = WidthOf(child, inner.Width);
            // An active child that grows is itself counted in flex, so the division is not by
            // zero; when the others overfill the column, its height is 0.
            var height = child is { Flex: > 0, Active: true } ? Math.Max(spare, 0) * child.Flex / flex : child.PreferredHeight(width);
            Place(child, new Rect(inner.X + Lead(Align, inner.Width - width), top - height, width, height));
            // An inactive child still gets a slot but takes up no room, so the next child starts
            // at the same top.
            if (child.Active)
                top -= height + Spacing;
        }
    }

    /// <summary>
    /// A fixed width wins even over Stretch and may exceed the room; a preferred width is capped to
    /// it.
    /// </summary>
    private float WidthOf(Node child, float room) =>
        child.HasFixedWidth ? child.PreferredWidth : Align == Align.Stretch ? room : Math.Min(child.PreferredWidth, room);

    private float SumHeights(float room, bool withGrowing)
    {
        // The gaps beside growing children count even when their heights do not.
        var sum = Gaps(CountPlaced());
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (IsPlaced(child) && (withGrowing || child.Flex == 0))
                sum += child.PreferredHeight(WidthOf(child, room));
        }
        return sum;
    }
}
