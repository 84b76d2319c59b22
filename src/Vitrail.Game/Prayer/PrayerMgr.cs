namespace Vitrail.Game.Prayer;

/// <summary>The switch of the older prayer feature, which is off for good: cells and the daily page keep their ordinary look.</summary>
public sealed class PrayerMgr : Singleton<PrayerMgr>
{
    public bool IsFunctionActive => false;
}
