namespace Vitrail.Game.Prayer.Sharing;

/// <summary>What the faith card and the calendar card share: their size, the night ground, a gold rule and the game's name.</summary>
public abstract class UprightCard : Node
{
    private const float CardWidth = 640;
    private const float CardHeight = 935;
    private const float RuleInset = 18;

    protected UprightCard() => this
        .With(new NightGround(reach: 1300), new Box(Colour.Clear, Theme.CellRadius).Bordered(Theme.Gold.WithAlpha(0.6f)).Fill(RuleInset))
        .With(Body.Fill(new Insets(44, 44, 44, 104)), new Text(AppInfo.Name, Theme.Heading.In(Theme.Cream)).At(Anchor.Bottom, 0, 42))
        .Sized(CardWidth, CardHeight);

    protected Column Body { get; } = new(spacing: 16, justify: Align.Centre);

    /// <summary>The card made smaller, for a dialog.</summary>
    public Node Preview(float scale)
    {
        Scale = new Vector2(scale);
        return new Node { this }.Sized(CardWidth * scale, CardHeight * scale).Clipped(Theme.CardRadius);
    }

    protected static Text Figure() => new Text("", Theme.BigFigure.In(Theme.Glow), TextAlign.Centre).OneLine(minScale: 0.5f);

    protected static Column Labelled(Text figure, string labelKey) =>
        [figure, Text.Of(labelKey, Theme.Body.In(Theme.Cream), TextAlign.Centre).OneLine()];
}
