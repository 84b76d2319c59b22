/*
 * Answers false from IsProtect on every call, so callers take their unprotected branch.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ADProtectMgr : Singleton<ADProtectMgr>
{
    public bool IsProtect() => false;
}
