namespace Vitrail.Game.DevTools.Panel;

/// <summary>A row of a developer list: a button with a text. It grows when the text needs more than its height.</summary>
public class ModuleItem : KitButton
{
    private const float SidePadding = 20;
    private const float EndPadding = 10;

    public ModuleItem(string text = "", Action? onClick = null)
        : base(onClick)
    {
        Give = 0.01f;
        Label = DevStyle.Plain(text);
        this.With(new Box(Theme.Paper, Theme.CellRadius).Fill(), Label.Fill(Insets.Symmetric(horizontal: SidePadding)));
    }

    public Text Label { get; }

    public float MinHeight { get; set => SetMeasured(ref field, value); } = DebugListRowBuilder.ShortHeight;

    protected override float MeasureHeight(float width) =>
        Math.Max(MinHeight, Label.PreferredHeight(width - 2 * SidePadding) + 2 * EndPadding);
}
