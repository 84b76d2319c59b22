/*
 * Accepts the launch call without starting anything.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class LoginGuideMgr : Singleton<LoginGuideMgr>
{
    public void OnLaunch() { }
}
