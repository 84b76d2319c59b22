namespace Vitrail.Game.UI.Components;

/// <summary>Keeps the text of its node at the translation of a key, with every placeholder in it filled in.</summary>
public sealed class CompTermReplace(string termKey = "") : Component
{
    public string Placeholder { get; init; } = "XXX";

    public string TermKey { get; set; } = termKey;

    public string ReplacementText { get; set; } = "";

    /// <summary>Does nothing while the node is away; it catches up when it comes back.</summary>
    public void Refresh()
    {
        if (!IsRunning || TermKey.Length == 0 || Node.Get<Text>() is not { } text)
            return;
        var value = Texts.Find(TermKey) ?? "";
        if (Placeholder.Length > 0)
            value = value.Replace(Placeholder, ReplacementText, StringComparison.Ordinal);
        if (text.Value != value)
            text.Value = value;
    }

    protected override void OnEnabled()
    {
        Texts.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Texts.Changed -= Refresh;
}
