namespace Vitrail.Game.Pending;

// TODO
public sealed class PrayerPlusMgr : Singleton<PrayerPlusMgr>
{
    public bool IsFunctionActive => false;

    public bool IsJustFinishedPic() => false;

    public void Init() { }
}
