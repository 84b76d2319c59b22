/*
 * Reports how the app start and the loading of a picture went: the splash screen with the link
 * that opened the app, the timings of each phase, and the failures. The caller measures the times
 * and passes them in; nothing is timed or added up here, so a total is whatever the caller gives.
 * The timing methods for the app and for a first picture also write a line to the performance log
 * before they send their event.
 */
using System.Text;
using Vitrail.Game.Analytics.Links;

namespace Vitrail.Game.Analytics;

// The launch, and the loading of a picture. Times are in milliseconds.
public static partial class EventTracker
{
    /// <summary>
    /// Counted in UTF-16 chars, and applied to the action and the detail separately.
    /// </summary>
    private const int MaxLinkLength = 80;

    public static void AppSplashShow()
    {
        var links = ModelDeepLink.Instance;
        // Whether the start counts as "deeplink" depends only on the link's JSON being non-empty;
        // the action and the detail are sent either way.
        Send("app_start_loading", new()
        {
            ["type"] = string.IsNullOrEmpty(links.GetDeepLinkJson()) ? "normal" : "deeplink",
            ["action"] = Cut(links.GetAction()),
            ["detail"] = Cut(links.GetDetail()),
        });

        // The Min keeps the range inside the text: 200 chars are cut to 80, while 12 stay 12.
        // Slicing to a fixed 80 would throw on a shorter text.
        static string Cut(string text) => text[..Math.Min(text.Length, MaxLinkLength)];
    }

    public static void SdkInitSuccess() => Send("app_sdk_comp");

    public static void LaunchAppFirst(int splashTime, int launchTime, int requestTime, int totalTime)
    {
        UtilLog.LogPerformance($"load app first totalTime {totalTime}");
        Send("first_load_app", new()
        {
            ["readiness_timeframe"] = splashTime,
            ["welcome_screen_duration"] = launchTime,
            ["inquiry_duration"] = requestTime,
            ["overall_duration"] = totalTime,
        });
    }

    /// <summary>
    /// Unlike the first launch, this event has no request time, and it passes through
    /// AddPerformance.
    /// </summary>
    public static void LaunchApp(int splashTime, int launchTime, int totalTime)
    {
        UtilLog.LogPerformance($"open_load_app totaltime {totalTime}");
        Send("open_load_app", AddPerformance(new()
        {
            ["readiness_timeframe"] = splashTime,
            ["welcome_screen_duration"] = launchTime,
            ["overall_duration"] = totalTime,
        }));
    }

    /// <param name="type">"NetError", "LocalSerialize" or "NetSerialize".</param>
    public static void LaunchApiFailed(string? reason, string url, string type, byte[]? body, string networkType)
    {
        // The type is also the prefix of the cause, so "NetError" with reason "timeout" gives
        // "NetError_timeout", and a null reason gives "NetError_".
        var parameters = new EventParameters
        {
            ["cause"] = $"{type}_{reason}",
            ["online_connectivity"] = networkType,
            ["url"] = url,
            ["type"] = type,
        };
        // The response body is attached only when there is one and the configuration asks for it;
        // otherwise "detail" is missing.
        if (body is not null && ConfigModel.Instance.Is_network_error_detail)
            parameters["detail"] = Encoding.UTF8.GetString(body);
        Send("first_load_app_fail", parameters);
    }

    public static void ShowLoading() => Send("start_loading_img");

    public static void LoadLevelFirst(int downloadTime, int decompressTime, int parseTime, int totalTime)
    {
        UtilLog.LogPerformance(
            $"load level first totaltime {totalTime} downloadTime {downloadTime} decompressTime {decompressTime} parseTime {parseTime}");
        Send("first_start_load_img", new()
        {
            ["readiness_timeframe"] = downloadTime,
            ["decompression_duration"] = decompressTime,
            ["analysis_duration"] = parseTime,
            ["overall_duration"] = totalTime,
        });
    }

    public static void LoadedLevel(int shownTime, string id) =>
        Send("load_gallery_img", new() { ["overall_duration"] = shownTime, ["sorts"] = id });

    public static void NetworkStartGaming(string networkType) =>
        Send("network_status_level", new() { ["online_connectivity"] = networkType });

    /// <param name="cause">"network error " followed by the loading error.</param>
    public static void StartGamingFailed(string id, string cause, string networkType) =>
        Send("fail_img_entry", AddPerformance(new() { ["id"] = id, ["cause"] = cause, ["online_connectivity"] = networkType }));
}
