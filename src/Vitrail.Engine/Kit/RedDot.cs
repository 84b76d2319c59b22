namespace Vitrail.Engine.Kit;

/// <summary>Marks something new, at the top right of its parent.</summary>
public sealed class RedDot : Box
{
    public RedDot(float x = 0, float y = 0)
        : base(Theme.Rose, Round) => this.Sized(22).At(Anchor.TopRight, x, y).Floating().Bordered(Theme.Card, 3);
}
