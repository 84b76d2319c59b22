/*
 * Accepts a configuration object, which may be null, and does not read it.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class UpgradeDialogMgr : Singleton<UpgradeDialogMgr>
{
    public void Init(object? jsonConfig) { }
}
