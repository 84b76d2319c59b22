namespace Vitrail.Engine.Kit;

/// <summary>An outlined pill that fills when it is selected.</summary>
public class Chip : Choice
{
    private const float Padding = 28;

    /// <param name="text">As it stands, not a key.</param>
    public Chip(string text = "", Action? onClick = null)
        : base(text, onClick, new Box(Theme.Primary, Box.Round), Theme.Chip, Theme.Chip.Strong().In(Theme.Card))
    {
        Insert(0, new Box(Theme.Card, Box.Round).Bordered(Theme.Hairline).Fill());
        this.High(Theme.ChipHeight).HitMargin = 6;
    }

    protected override float MeasureWidth() => Label.PreferredWidth + 2 * Padding;
}
