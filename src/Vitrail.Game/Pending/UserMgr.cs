/*
 * Reports nobody as logged in and gives null for UserData, which readers must handle.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class UserMgr : Singleton<UserMgr>
{
    public bool IsLoggedIn => false;

    public UserData? UserData => null;

    public void Init() { }
}
