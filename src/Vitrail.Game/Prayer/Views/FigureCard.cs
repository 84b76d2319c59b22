namespace Vitrail.Game.Prayer.Views;

/// <summary>A figure and what it counts, beside an icon on a white card.</summary>
public sealed class FigureCard : Row
{
    public FigureCard(IconShape icon, Text figure, string labelKey)
        : base(spacing: 20, Insets.Symmetric(horizontal: Theme.Gutter)) => this
        .With(new Box(Theme.Card, Theme.CardRadius, Theme.Resting).Fill().Floating(), new IconDisc(icon, 72))
        .With(new Column { figure.OneLine(), Text.Of(labelKey, Theme.Caption).OneLine() }.Grow())
        .High(112);
}
