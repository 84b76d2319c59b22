/*
 * Offers one shared instance whose Init has an empty body, so calling it changes nothing.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ADByUserMgr : Singleton<ADByUserMgr>
{
    public void Init() { }
}
