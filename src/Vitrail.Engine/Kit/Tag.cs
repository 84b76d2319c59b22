namespace Vitrail.Engine.Kit;

/// <summary>A small pill with a white rim, for a badge on a picture or a count on a button.</summary>
public sealed class Tag : Row
{
    public Tag(string text, Colour fill, IconShape? icon = null, float height = 44)
        : base(spacing: 6, Insets.Symmetric(horizontal: height * 0.38f), justify: Align.Centre)
    {
        var style = fill.Luminance > 0.6f ? Theme.Tag.In(Theme.Night) : Theme.Tag;
        Face = new Box(fill, Box.Round).Bordered(Theme.Card, 3).Fill().Floating();
        Label = new Text(text, style);
        this.With(Face, icon is null ? null : new Icon(icon, 26, style.Colour) { Thickness = 2.4f }, Label).High(height);
    }

    public Box Face { get; }

    public Text Label { get; }
}
