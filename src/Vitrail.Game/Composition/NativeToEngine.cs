using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Links;

namespace Vitrail.Game.Composition;

/// <summary>
/// Receives what the system has to tell the game, short JSON objects each with a "type", and hands it to the part concerned.
/// </summary>
public static class NativeToEngine
{
    /// <summary>
    /// Trim levels up to this one say that memory is short while the app runs; higher ones concern an app in the background.
    /// </summary>
    private const int RunningCritical = 15;

    /// <summary>Text that is no such message is ignored. A link is logged where it is received, and only there.</summary>
    public static void Handle(string text)
    {
        var message = PlainJson.JsonDecode(text);
        var type = UtilJson.ToDataStr(message, "type");
        if (type != "deeplink")
            Log.Info(DeepLinks.Logged(text));
        switch (type)
        {
            case "onTrimMemory":
                OnTrimMemory(UtilJson.ToDataInt(message, "level", 1));
                break;
            case "backDown":
                UILayerController.Instance?.TryBack();
                break;
            case "anr_block_time":
                OnBlocked(UtilJson.ToDataInt(message, "time", 1), UtilJson.ToDataStr(message, "message"));
                break;
            case "deeplink":
                ModelDeepLink.Instance.ReceivedUrl(UtilJson.ToDataStr(message, "data"));
                break;
        }
    }

    /// <summary>A desktop knows only one level of shortage.</summary>
    internal static void ReportLowMemory() => OnTrimMemory(RunningCritical);

    internal static void ReportBlocked(TimeSpan time) => OnBlocked((int)time.TotalMilliseconds, "main loop");

    private static void OnTrimMemory(int level)
    {
        ModelLowPhone.Instance.LowMemoryLevel = level;
        if (level <= RunningCritical)
        {
            ModelLowPhone.Instance.IsClearGaming = true;
        }
    }

    private static void OnBlocked(int milliseconds, string description)
    {
        Log.Info($"anr_block_time:{milliseconds} {description}");
        EventTracker.RecordHandleLowMemory("anr_monitor_time", adType: "", from: "", description, milliseconds);
    }
}
