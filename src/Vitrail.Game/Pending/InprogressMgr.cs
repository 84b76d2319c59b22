/*
 * Accepts the launch call and changes nothing in response.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class InprogressMgr : Singleton<InprogressMgr>
{
    public void OnLaunch() { }
}
