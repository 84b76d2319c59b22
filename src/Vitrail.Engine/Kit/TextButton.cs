namespace Vitrail.Engine.Kit;

/// <summary>Words alone, for the lesser way out of a dialog.</summary>
public sealed class TextButton : PillButton
{
    public TextButton(string? textKey, Action? onClick, Colour? colour = null)
        : base(ButtonLook.Bare with { Content = colour ?? Theme.Secondary }, textKey, onClick)
    {
        Label.Style = Theme.Body.In(Label.Colour);
        this.High(Theme.ChipHeight);
    }
}
