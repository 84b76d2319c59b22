namespace Vitrail.Game.UI.Components;

/// <summary>Keeps its text at the translation of a key, with a placeholder filled in.</summary>
public sealed class CompTermReplace(string termKey) : Component
{
    public string Placeholder { get; init; } = "XXX";

    public string ReplacementText { get; set; } = "";

    public void Refresh()
    {
        if (!IsRunning || termKey.Length == 0)
            return;
        var text = Texts.Find(termKey) ?? "";
        Node.Get<Text>()?.Value = Placeholder.Length == 0 ? text : text.Replace(Placeholder, ReplacementText, StringComparison.Ordinal);
    }

    protected override void OnEnabled() => Texts.Changed += Refresh;

    protected override void OnStart() => Refresh();

    protected override void OnDisabled() => Texts.Changed -= Refresh;
}
