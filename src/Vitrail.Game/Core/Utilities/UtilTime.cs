using System.Globalization;

namespace Vitrail.Game.Core.Utilities;

/// <summary>Times on the local wall clock. Seconds count from 1970 on that same clock, with no conversion to UTC.</summary>
public static class UtilTime
{
    public static readonly DateTime EpochTime = new(1970, 1, 1);

    public static DateTime GetNowDate() => Clock.Now;

    public static long GetNowTotalSeconds() => GetTotalSeconds(Clock.Now);

    public static long GetTotalSeconds(DateTime time) => (time - EpochTime).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime GetDateTime(long seconds) => EpochTime.AddSeconds(seconds);

    public static bool IsSameDay(DateTime one, DateTime other) => one.Date == other.Date;

    /// <summary>The day as it is stored and sent, such as "2025-05-14".</summary>
    public static string ToDayKey(this DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
