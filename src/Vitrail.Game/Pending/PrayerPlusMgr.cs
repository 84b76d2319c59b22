/*
 * Gives access to one Model and one Analysis, both created with the shared instance and kept as
 * long as it lives. The function reads as inactive, and no picture counts as just finished.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class PrayerPlusMgr : Singleton<PrayerPlusMgr>
{
    public bool IsFunctionActive => false;

    public bool IsJustFinishedPic() => false;

    public PrayerPlusModule Model { get; } = new();

    public PrayerPlusAnalysis Analysis { get; } = new();

    public void Init() { }
}

// TODO
public sealed class PrayerPlusModule
{
    public void SetPrayState(long date, bool prayed) { }
}

// TODO
public sealed class PrayerPlusAnalysis
{
    public void OnResultPrayerShow() { }

    public void OnResultPrayerAmen(string uuid) { }
}
