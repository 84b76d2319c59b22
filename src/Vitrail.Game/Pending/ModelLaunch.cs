/*
 * Accepts the call to update launch data and changes nothing.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ModelLaunch : Singleton<ModelLaunch>
{
    public void UpdateData() { }
}
