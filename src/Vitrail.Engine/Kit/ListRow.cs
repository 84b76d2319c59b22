namespace Vitrail.Engine.Kit;

/// <summary>
/// A row of a card: an icon, a label and, at its end, a control or else a chevron. With an action, all of it is a button.
/// </summary>
public class ListRow : Button
{
    private readonly Box _highlight = new Box(Theme.Tint, Theme.CellRadius).Fill(6).Inactive();
    private readonly bool _acts;

    public ListRow(IconShape icon, string textKey, Action? onClick = null, Node? control = null)
        : base(onClick)
    {
        (Name, _acts) = (textKey, onClick is not null);
        Label = Text.Of(textKey, Theme.Body).Grow();
        (Label.MaxLines, Label.MinScale) = (2, 0.85f);
        var content = new Row(spacing: 24, new Insets(Left: 28, Right: 24))
        {
            new Icon(icon, 44, Theme.Primary),
            Label,
            control ?? new Icon(Icons.Next, 40, Theme.Secondary),
        };
        this.With(_highlight, content.Fill()).High(Theme.RowHeight);
    }

    public Text Label { get; }

    protected override void OnStateChanged() =>
        (_highlight.Active, _highlight.Alpha) = (_acts && (IsHovered || IsPressed), IsPressed ? 1 : 0.5f);
}
