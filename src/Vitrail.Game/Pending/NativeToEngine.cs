/*
 * Accepts a blocked time and reports it nowhere.
 */
namespace Vitrail.Game.Pending;

// TODO
public static class NativeToEngine
{
    public static void ReportBlocked(TimeSpan time) { }
}
