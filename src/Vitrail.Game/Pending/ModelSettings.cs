/*
 * Reports both the debug server and the level info display as off.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ModelSettings : Singleton<ModelSettings>
{
    public bool GetDebugServer() => false;

    public bool IsShowLevelInfo => false;
}
