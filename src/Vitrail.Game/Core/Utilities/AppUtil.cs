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

    public static Colour WithAlpha(Colour colour, float alpha) => colour with { A = alpha };

    public static T[] Filter<T>(T[] items, Predicate<T> keep) => Array.FindAll(items, keep);

    /// <summary>Opens the game's page in the store, and answers whether that worked. Where it did not, a toast tells the player.</summary>
    /// <param name="thanksKey">A text that the toast says first, whether or not the page opened.</param>
    public static bool GoToStore(string? thanksKey = null)
    {
        var opened = Device.Shell.OpenStorePage();
        if (!opened)
        {
            Log.Error("The store page could not be opened");
            ShowNotOpened(Device.Shell.StorePage, thanksKey);
        }
        else if (thanksKey is not null)
        {
            UtilUI.ShowToast(thanksKey);
        }

        return opened;
    }

    /// <summary>Opens a page in the browser. Where none opens, a toast says so and gives the address, for the player to copy.</summary>
    public static bool OpenWebPage(string address)
    {
        var opened = Device.Shell.OpenAddress(address);
        if (!opened)
            ShowNotOpened(address);
        return opened;
    }

    private static void ShowNotOpened(string address, string? firstKey = null)
    {
        var first = firstKey is null ? "" : Texts.Get(firstKey) + " ";
        var shown = Device.Shell.BrowserAddress(address)?.AbsoluteUri ?? address;
        Bus.Send(new ComEventShowToast($"{first}{Texts.Get("toast/pageNotOpened")}\n{shown}", IsLong: true));
    }
}
