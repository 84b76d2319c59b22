namespace Vitrail.Engine.Layout;

/// <summary>Lays its children over one another and fits around the largest. A child with a size of its own is centred.</summary>
public class Pile : LayoutGroup
{
    public Pile(Insets padding = default) => Padding = padding;

    protected override float MeasureWidth() => WidestChild() + Padding.Horizontal;

    protected override float MeasureHeight(float width)
    {
        var tallest = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (IsPlaced(child))
                tallest = Math.Max(tallest, child.PreferredHeight(child.HasFixedWidth ? child.SizeDelta.X : width - Padding.Horizontal));
        }
        return tallest + Padding.Vertical;
    }

    protected override void Arrange(Rect inner)
    {
        for (var i = 0; i < Children.Count; i++)
            PlaceInCell(Children[i], inner);
    }
}
