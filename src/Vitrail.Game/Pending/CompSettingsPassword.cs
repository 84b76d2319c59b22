/*
 * Shows and hides itself through its node's Active flag, and holds a callback that neither method
 * invokes.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class CompSettingsPassword : Component
{
    public Action? Callback { get; set; }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;
}
