/*
 * Accepts device, DNS and error reports through static methods that neither store nor send them.
 */
namespace Vitrail.Game.Pending;

// TODO
public static class EventTracker
{
    public static void RecordLowPhoneInfo(int seconds) { }

    public static void RecordDns(string type, bool status) { }

    public static void SaveError(string error) { }
}
