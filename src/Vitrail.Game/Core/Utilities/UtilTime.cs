using System.Globalization;

namespace Vitrail.Game.Core.Utilities;

/// <summary>Times on the local wall clock. Seconds count from 1970 on that same clock, with no conversion to UTC.</summary>
public static class UtilTime
{
    public static readonly DateTime EpochTime = new(1970, 1, 1);

    public static DateTime GetNowDate() => Clock.Now;

    public static long GetNowTotalSeconds() => GetTotalSeconds(Clock.Now);

    public static long GetTotalSeconds(DateTime time) => (time - EpochTime).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// Any count gives a time, so that one odd record, such as one counted in milliseconds, cannot fail a whole list: beyond the
    /// calendar's ends it gives its first or last moment. <paramref name="shift"/> is added before that.
    /// </summary>
    public static DateTime GetDateTime(long seconds, TimeSpan shift = default)
    {
        var ticks = EpochTime.Ticks + (Int128)seconds * TimeSpan.TicksPerSecond + shift.Ticks;
        return new DateTime((long)Int128.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
    }

    public static bool IsSameDay(DateTime one, DateTime other) => one.Date == other.Date;

    /// <summary>The day as it is stored and sent, such as "2025-05-14".</summary>
    public static string ToDayKey(this DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
