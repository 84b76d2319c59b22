namespace Vitrail.Engine.Kit;

/// <summary>
/// A row of a card: an icon, a label and, at its end, a control or else a chevron. With an action, all of it is a button; without
/// one, a click anywhere on it works its control.
/// </summary>
public class ListRow : Button
{
    private readonly Box _highlight = new Box(Theme.Tint, Theme.CellRadius).Fill(6).Inactive();
    private readonly bool _acts;
    private readonly Node? _control;

    public ListRow(IconShape icon, string textKey, Action? onClick = null, Node? control = null)
        : base(onClick)
    {
        (Name, _acts, _control) = (textKey, onClick is not null || control is not null, onClick is null ? control : null);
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

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        if (Interactable && _control?.FindAll<Button>().FirstOrDefault() is { ActiveInHierarchy: true } button)
            button.OnClick(pointer);
    }

    protected override void OnStateChanged() =>
        (_highlight.Active, _highlight.Alpha) = (_acts && (IsHovered || IsPressed), IsPressed ? 1 : 0.5f);
}
