namespace Vitrail.Game.DevTools.Panel;

/// <summary>A value that a click copies to the clipboard.</summary>
public sealed class AdByUserDebugButton : ModuleItem
{
    public AdByUserDebugButton(string content = "")
        : base(content) => Clicked += () => Device.Shell.CopyText(Label.Value);

    public void SetContent(string? text) => Label.Value = text ?? "";
}
