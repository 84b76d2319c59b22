namespace Vitrail.Game.DevTools;

/// <summary>Hides its node outside developer mode. It never shows it.</summary>
public sealed class ShowInDebugMode : Component
{
    public void CheckDebugMode()
    {
        if (!AppModel.DebugMode)
            Node.Active = false;
    }

    protected override void OnCreated() => CheckDebugMode();

    protected override void OnEnabled() => CheckDebugMode();
}
