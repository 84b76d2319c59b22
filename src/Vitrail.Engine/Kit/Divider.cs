namespace Vitrail.Engine.Kit;

/// <summary>A hairline between the rows of a card.</summary>
public sealed class Divider : Node
{
    public Divider(float indent = 96) => this.With(new Box(Theme.Hairline).Fill(new Insets(Left: indent))).High(Theme.HairlineWidth);
}
