namespace Vitrail.Engine.Kit;

/// <summary>A line to type in, on a white field whose rim lights up while it has the keyboard.</summary>
public sealed class TextField : Node
{
    private const float Padding = 24;

    /// <param name="placeholderKey">A text key.</param>
    public TextField(string? placeholderKey = null, float height = Theme.TabsHeight)
    {
        var face = new Box(Theme.Card, Theme.CellRadius).Bordered(Theme.Hairline);
        Input = new TextInput(Theme.Body, placeholderKey is null ? "" : Texts.Get(placeholderKey));
        Input.FocusChanged += focused => face.Border = focused ? (Theme.Primary, 3) : (Theme.Hairline, 2);
        this.With(new Button(Input.Focus) { face.Fill(), Input.Fill(Insets.Symmetric(horizontal: Padding)) }.Fill()).High(height);
    }

    public TextInput Input { get; }

    public string Value { get => Input.Value; set => Input.Value = value; }
}
