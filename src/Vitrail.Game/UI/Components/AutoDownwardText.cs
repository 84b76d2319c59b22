namespace Vitrail.Game.UI.Components;

/// <summary>Shows the translation of a key in which line breaks are written as a backslash and an n.</summary>
public sealed class AutoDownwardText(string contentPath) : Component
{
    protected override void OnEnabled() => Node.Get<Text>()?.Value = Texts.Get(contentPath).Replace(@"\n", "\n", StringComparison.Ordinal);
}
