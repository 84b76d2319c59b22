namespace Vitrail.Engine.Kit;

/// <summary>A column between the page's margins that stays centred and of a readable width on a wide screen.</summary>
public sealed class ReadingColumn(float spacing = Theme.Gutter, float top = 8, float bottom = Theme.Margin)
    : Column(spacing, new Insets(Theme.Margin, top, Theme.Margin, bottom))
{
    protected override float MeasureHeight(float width) => base.MeasureHeight(width - 2 * Surplus(width - Padding.Horizontal));

    protected override void Arrange(Rect inner) => base.Arrange(inner.Shrink(Insets.Symmetric(horizontal: Surplus(inner.Width))));

    private static float Surplus(float room) => Math.Max(room - Theme.ReadingWidth, 0) / 2;
}
