/*
 * Reports the prayer function as inactive to every reader.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class PrayerMgr : Singleton<PrayerMgr>
{
    public bool IsFunctionActive => false;
}
