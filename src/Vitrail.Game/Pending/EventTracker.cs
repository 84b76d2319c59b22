namespace Vitrail.Game.Pending;

// TODO
public static class EventTracker
{
    public static void RecordLowPhoneInfo(int seconds) { }
}
