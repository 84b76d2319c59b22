/*
 * Collects digits from a keypad and runs Callback when they equal the access code in the settings.
 * Each key adds its digit and checks the whole input at once, so no confirm key is needed. Hiding
 * only deactivates the node, and the input is emptied when it is enabled again.
 */
namespace Vitrail.Game.DevTools;

/// <summary>The keypad that unlocks developer mode. A wrong digit spoils the attempt until it is opened again.</summary>
public sealed class CompSettingsPassword : Component, IBackHandler
{
    private readonly Text _input = new Text("", Theme.Figure, TextAlign.Centre).OneLine();

    /// <summary>
    /// While this is null, even a matching input does nothing and the keypad stays open.
    /// </summary>
    public Action? Callback { get; set; }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void OnClickNumber(int digit)
    {
        _input.Value += digit;
        OnClickConfirm();
    }

    public void OnClickConfirm()
    {
        if (_input.Value != DevToolsSettings.Current.AccessCode || Callback is null)
            return;

        Callback();
        Hide();
    }

    public void OnClickClose() => Hide();

    bool IBackHandler.OnBack()
    {
        Hide();
        return true;
    }

    /// <summary>
    /// The spacer fills the cell left of 0, which puts 0 under 8.
    /// </summary>
    protected override void OnCreated() => Node.Add(new Dialog("devtools/accessCode", OnClickClose)
    {
        new Node { new Box(Theme.Well, Theme.CellRadius).Fill(), _input.Fill() }.High(Theme.ButtonHeight),
        new Grid(columns: 3, spacing: 16, cellHeight: Theme.ButtonHeight)
        {
            Enumerable.Range(1, 9).Select(NewKey),
            new Spacer(0),
            NewKey(0),
        },
    });

    protected override void OnEnabled() => _input.Value = "";

    private Node NewKey(int digit) =>
        new QuietButton(null, () => OnClickNumber(digit)) { Name = $"Key{digit}", Label = { Value = $"{digit}" } };
}
