namespace Vitrail.Engine.Loop;

/// <summary>Wall time and real elapsed time. Safe from any thread.</summary>
public static class Clock
{
    private static long _started = TimeProvider.System.GetTimestamp();

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    /// <summary>The local wall clock.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime Today => Now.Date;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    /// <summary>Time since the loop was made, pauses included. The difference of two readings is a stopwatch.</summary>
    public static TimeSpan Elapsed => Provider.GetElapsedTime(_started);

    internal static void Use(TimeProvider provider)
    {
        Provider = provider;
        _started = provider.GetTimestamp();
    }
}
