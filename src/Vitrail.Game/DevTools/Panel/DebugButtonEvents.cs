namespace Vitrail.Game.DevTools.Panel;

/// <summary>A button of the developer panel that shows a block in the information window.</summary>
public sealed class DebugButtonEvents : Pile
{
    private readonly string _title;
    private readonly Func<Node> _debugPanel;

    public DebugButtonEvents(string title, Func<Node> debugPanel)
    {
        (_title, _debugPanel) = (title, debugPanel);
        Add(new DevButton(title, OnButtonClicked));
    }

    public void OnButtonClicked()
    {
        if (FindAbove<Page>() is { } page)
            PageInfoController.EnsureRegistered(page).Show(_title, _debugPanel);
        else
            Log.Error("[Debug] PageInfo 需 Canvas");
    }
}
