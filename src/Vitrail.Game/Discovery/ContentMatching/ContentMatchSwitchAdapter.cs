using Vitrail.Game.Account.Settings;

namespace Vitrail.Game.Discovery.ContentMatching;

/// <summary>The settings row of the content-match switch, with the divider above it. It hides itself when the settings start.</summary>
public sealed class ContentMatchSwitchAdapter : Component
{
    public SettingSwitchController? SwitchController { get; set; }

    private static ContentMatchingMgr Matching => ContentMatchingMgr.Instance;

    public void OnClickSwitch()
    {
        Matching.OnModifyContentMatchingSetting(!Matching.ContentMatchSwitch);
        UpdateState();
    }

    public void UpdateState()
    {
        Node.Active = Matching.ContentMatchShowed;
        SwitchController?.SetSwitchStatus(Matching.ContentMatchSwitch);
    }

    protected override void OnStart() => Node.Active = false;
}
