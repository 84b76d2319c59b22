using System.Globalization;

namespace Vitrail.Game.Painting.Playing;

/// <summary>The percentage and the bar at the top of the painting page, with the gift that waits on it.</summary>
public sealed class GamingProgressController : Node
{
    private readonly Text _textProgress = new("", Theme.Caption.Strong().In(Theme.Ink), TextAlign.Centre);
    private readonly ProgressBar _bar = new();

    // On a pill of its own, since the picture can be moved under it.
    public GamingProgressController() => this.With(
        new Box(Theme.Card.WithAlpha(0.92f), Box.Round).Fill(),
        new Row(spacing: 10, new Insets(Left: 10, Right: 28)) { _textProgress.Wide(76), _bar.Grow().With(Treasure) }.Fill());

    public Node Treasure { get; } = new IconDisc(Icons.Gift, 62).Bordered(Theme.Card, 4).Named("Gift").Inactive();

    public void SetValue(float percent) =>
        (_textProgress.Value, _bar.Value) = (string.Create(CultureInfo.InvariantCulture, $"{(int)percent}%"), percent / 100);

    public void SetGiftBoxPosition(int percent) => Treasure.CentredAt(new Vector2(percent / 100f, 0.5f));
}
