namespace Vitrail.Engine.Kit;

/// <summary>A well that the <see cref="Tab"/>s added to it share equally.</summary>
public sealed class TabBar : Row
{
    public TabBar()
        : base(padding: 6, align: Align.Stretch) => this.With(new Box(Theme.Well, Box.Round).Fill().Floating()).High(Theme.TabsHeight);
}
