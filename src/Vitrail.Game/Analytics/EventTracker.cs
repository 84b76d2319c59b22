namespace Vitrail.Game.Analytics;

/// <summary>
/// One operation for each named analytics event. Those who receive the events rely on their names and keys as they are, the
/// misspelt ones included. Until the analytics system has started, events are dropped.
/// </summary>
public static partial class EventTracker
{
    private static EventTrackSystem? _eventTrackSystem;

    public static bool IsReady => _eventTrackSystem is not null;

    private static float SecondsSinceStart => (float)Clock.Elapsed.TotalSeconds;

    internal static void Attach(EventTrackSystem system) => _eventTrackSystem = system;

    private static void Send(string eventName, EventParameters? parameters = null) =>
        _eventTrackSystem?.SendTrackEvent(eventName, parameters);

    private static void SendIf(bool condition, string eventName, EventParameters? parameters = null)
    {
        if (condition)
            Send(eventName, parameters);
    }

    private static EventParameters AddPerformance(EventParameters parameters)
    {
        parameters["memory_level"] = ModelLowPhone.Instance.LowMemoryLevel;
        parameters["avail_memory"] = ModelLowPhone.Instance.GetAvailMemory();
        parameters["total_memory_size"] = Device.Facts.TotalMemoryMegabytes;
        parameters["device_model"] = Device.Facts.Model;
        parameters["low_memory"] = NativeUtil.isCurrentlyLowMemory();
        parameters["cpu"] = Device.Facts.Processor;
        return parameters;
    }
}
