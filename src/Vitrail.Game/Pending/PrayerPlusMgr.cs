namespace Vitrail.Game.Pending;

// TODO
public sealed class PrayerPlusMgr : Singleton<PrayerPlusMgr>
{
    public void Init() { }
}
