namespace Vitrail.Game.UI.Components;

/// <summary>Covers the screen while a device that is short of memory has put the painting page away.</summary>
public sealed class CompLowLoading : Component
{
    public static CompLowLoading? Instance { get; private set; }

    public void Show()
    {
        GCMgr.Instance.GCCollect();
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreated() => Instance = this;
}
