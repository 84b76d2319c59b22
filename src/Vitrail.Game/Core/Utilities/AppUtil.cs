using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vitrail.Game.Core.Utilities;

/// <summary>The game's toolbox: digests, what requests say of the time and the device, picture attributes and images.</summary>
public static partial class AppUtil
{
    /// <summary>The digest of the text's UTF-8 bytes, in lower-case hexadecimal.</summary>
    public static string GetMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string GetETCTimeZoneCode() => "Etc/GMT";

    /// <summary>The time stamp of a request: the local wall clock, read as if it were in <see cref="GetETCTimeZoneCode"/>.</summary>
    public static string GetTimeSpanForETC() => (Clock.Now - UtilTime.EpochTime).TotalSeconds.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>The local day of a true Unix time, such as "2025-05-14".</summary>
    public static string GetDateFromTimeSpan(long seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(UtilTime.GetDateTime(seconds), DateTimeKind.Utc), Clock.Zone).ToDayKey();

    /// <summary>The current language as the content server names it.</summary>
    public static string GetDeviceLanguageCode() => Texts.Language.Replace("-", "").ToLowerInvariant() switch
    {
        "ptpt" => "pt",
        "esus" => "esla",
        var code => code,
    };

    public static string GetDeviceCountryCode() => UtilRegion.GetRegionCode();

    public static string GetDevicePlatform() => Device.Facts.PlatformName;

    public static string GetAppBundleID() => AppInfo.Id;

    /// <summary>The localised name of a month from 1 to 12; any other number gives the first.</summary>
    public static string GetMonthText(int month) => Texts.Get($"daily/mon{(month is >= 1 and <= 12 ? month : 1)}");

    /// <summary>A month and its year as English writes them, such as "December 2026", whatever the machine's culture.</summary>
    public static string GetMonthYearText(DateTime date) =>
        string.Create(CultureInfo.InvariantCulture, $"{GetMonthText(date.Month)} {date.Year}");

    /// <summary>A day of a month as English writes it, such as "December 4".</summary>
    public static string GetMonthDayText(DateTime date) =>
        string.Create(CultureInfo.InvariantCulture, $"{GetMonthText(date.Month)} {date.Day}");

    public static Colour WithAlpha(Colour colour, float alpha) => colour with { A = alpha };

    public static T[] Filter<T>(T[] items, Predicate<T> keep) => Array.FindAll(items, keep);
}
