/*
 * Splits the inner width among the children in Share, which both MeasureHeight and Arrange use, so
 * heights are measured for the widths that the children get. Children with flex divide the spare
 * room by weight. The others keep their preferred width, or shrink by one common factor if room
 * runs short and their width is not fixed. Arrange then places them along a running left edge.
 */
namespace Vitrail.Engine.Layout;

/// <summary>Lines its children up from the left. When they do not fit, those without a width of their own give way.</summary>
public class Row : Line
{
    public Row(float spacing = 0, Insets padding = default, Align align = Align.Centre, Align justify = Align.Start) =>
        (Spacing, Padding, Align, Justify) = (spacing, padding, align, justify);

    protected override float MeasureWidth()
    {
        var sum = Gaps(CountPlaced()) + Padding.Horizontal;
        for (var i = 0; i < Children.Count; i++)
            sum += IsPlaced(Children[i]) ? Children[i].PreferredWidth : 0;
        return sum;
    }

    protected override float MeasureHeight(float width)
    {
        var (shares, tallest) = (Share(width - Padding.Horizontal), 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (IsPlaced(child))
                tallest = Math.Max(tallest, child.PreferredHeight(shares.WidthOf(child)));
        }
        return tallest + Padding.Vertical;
    }

    protected override void Arrange(Rect inner)
    {
        var shares = Share(inner.Width);
        var left = inner.X + Lead(Justify, shares.Unused);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child.IgnoresLayout)
                continue;
            var width = shares.WidthOf(child);
            var height = Align == Align.Stretch && !child.HasFixedHeight ? inner.Height : child.PreferredHeight(width);
            Place(child, new Rect(left, inner.Top - Lead(Align, inner.Height - height) - height, width, height));
            // An inactive child still gets a rectangle but takes up no room, so the next child
            // starts at the same edge.
            if (child.Active)
                left += width + Spacing;
        }
    }

    private Shares Share(float room)
    {
        var (spare, yielding, flex) = (room - Gaps(CountPlaced()), 0f, TotalFlex);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!IsPlaced(child) || child.Flex > 0)
                continue;
            var width = child.PreferredWidth;
            spare -= width;
            yielding += child.HasFixedWidth ? 0 : width;
        }

        // A row that fits around its content must not squeeze it by a rounding error.
        const float tolerance = 0.01f;
        // With room for 100, no gaps, a fixed child of 40 and a free one of 80, spare is -20 and
        // the factor (80 - 20) / 80 = 0.75, so the free child gets 60. Where the fixed widths
        // alone overflow, the factor stops at 0 instead of turning negative.
        var squeeze = spare < -tolerance && yielding > 0 ? Math.Max(yielding + spare, 0) / yielding : 1;
        spare = Math.Max(spare, 0);
        return flex > 0 ? new Shares(spare / flex, squeeze, 0) : new Shares(0, squeeze, spare);
    }

    private readonly record struct Shares(float PerFlex, float Squeeze, float Unused)
    {
        public float WidthOf(Node child) =>
            child.Flex > 0 ? child.Flex * PerFlex : child.PreferredWidth * (child.HasFixedWidth ? 1 : Squeeze);
    }
}
