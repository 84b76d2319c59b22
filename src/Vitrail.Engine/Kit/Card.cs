namespace Vitrail.Engine.Kit;

/// <summary>A white card whose children stack up inside it.</summary>
public class Card : Column
{
    public Card(float spacing = 0, Insets padding = default, Align align = Align.Stretch)
        : base(spacing, padding, align) => Insert(0, new Box(Theme.Card, Theme.CardRadius, Theme.Resting).Fill().Floating());
}
