namespace Vitrail.Engine.Kit;

/// <summary>A labelled button. In a column it takes the full width; elsewhere it fits its label.</summary>
public class PillButton : KitButton
{
    private readonly Box _face;
    private readonly Row _content;

    /// <param name="textKey">With none, set the <see cref="Label"/>'s value.</param>
    public PillButton(ButtonLook look, string? textKey, Action? onClick, IconShape? icon = null)
        : base(onClick)
    {
        Name = textKey ?? Name;
        Label = new Text(textKey is null ? "" : Texts.Get(textKey), Theme.Button.In(look.Content), TextAlign.Centre).OneLine();
        _content = new Row(spacing: 14, Insets.Symmetric(horizontal: 30), justify: Align.Centre)
        {
            icon is null ? null : new Icon(icon, 40, look.Content),
            Label,
        };
        _face = look.NewFace();
        this.With(_face, _content.Fill()).High(Theme.ButtonHeight);
    }

    public Text Label { get; }

    // A light label that paled along with its dark face could no longer be read.
    protected override void ShowUsable(bool usable)
    {
        _face.Alpha = usable ? 1 : DisabledAlpha;
        _content.Alpha = _face.Colour.A >= 1 && Label.Colour.Luminance > _face.Colour.Luminance ? 1 : _face.Alpha;
    }

    protected override float MeasureWidth() => _content.PreferredWidth;
}
