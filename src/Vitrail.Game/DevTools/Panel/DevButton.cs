/*
 * Draws a small button around a label function, which is called once on construction and again on
 * clicks; a fixed string is wrapped in such a function.
 */
namespace Vitrail.Game.DevTools.Panel;

/// <summary>A compact button whose label is read anew after every click.</summary>
public sealed class DevButton : KitButton
{
    private const float Padding = 12;
    private const float MinHeight = 64;

    private readonly Text _label;

    public DevButton(string label, Action onClick)
        : this(() => label, onClick)
    {
    }

    public DevButton(Func<string> label, Action onClick)
        : base(onClick)
    {
        _label = new Text(label(), Theme.Caption.Strong().In(Theme.Primary), TextAlign.Centre) { IsRich = false };
        Clicked += () => _label.Value = label();
        this.With(new Box(Theme.Tint, Theme.CellRadius).Fill(), _label.Fill(Padding));
    }

    /// <summary>
    /// Text 30 high needs 30 + 24 = 54 and gets the minimum of 64; text 60 high gets 84.
    /// </summary>
    protected override float MeasureHeight(float width) => Math.Max(MinHeight, _label.PreferredHeight(width - 2 * Padding) + 2 * Padding);
}
