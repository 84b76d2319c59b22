namespace Vitrail.Game.Discovery.ContentMatching;

/// <summary>The settings row of the content-match switch. It hides itself when the settings start.</summary>
public sealed class ContentMatchSwitchAdapter : Component
{
    public Switch? SwitchController { get; set; }

    private static ContentMatchingMgr Matching => ContentMatchingMgr.Instance;

    public void OnClickSwitch()
    {
        Matching.OnModifyContentMatchingSetting(!Matching.ContentMatchSwitch);
        UpdateState();
    }

    public void UpdateState()
    {
        Node.Active = Matching.ContentMatchShowed;
        SwitchController?.Show(Matching.ContentMatchSwitch);
    }

    protected override void OnStart() => Node.Active = false;
}
