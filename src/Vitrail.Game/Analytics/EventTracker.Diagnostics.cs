namespace Vitrail.Game.Analytics;

// The device's health, the state of the configuration, and links.
public static partial class EventTracker
{
    /// <param name="type">1 when the engine reports low memory, 2 when the painting page is released because of it.</param>
    public static void RecordLowMemory(int type) => Send("low_memory", new()
    {
        ["durationTime"] = SecondsSinceStart,
        ["memoryLevel"] = ModelLowPhone.Instance.LowMemoryLevel,
        ["availMemory"] = ModelLowPhone.Instance.GetAvailMemory(),
        ["background"] = false,
        ["type"] = type,
    });

    public static void RecordLowPhoneInfo(float onlineTime) => Send("low_phone_info", new()
    {
        ["online_time"] = onlineTime,
        ["avail_memory"] = ModelLowPhone.Instance.GetAvailMemory(),
        ["total_memory_size"] = Device.Facts.TotalMemoryMegabytes,
    });

    /// <summary>An ad was refused or closed, the ad sources were chosen, or the main loop was blocked.</summary>
    public static void RecordHandleLowMemory(string actionType, string adType, string from, string? message = null, int time = 0)
    {
        var parameters = new EventParameters
        {
            ["duration_time"] = SecondsSinceStart,
            ["memory_level"] = ModelLowPhone.Instance.LowMemoryLevel,
            ["actionType"] = actionType,
            ["ad_type"] = adType,
            ["from"] = from,
        };
        if (!string.IsNullOrEmpty(message))
            parameters["message"] = message;
        if (time > 0)
            parameters["message_time"] = time;
        Send("handle_ad_action", AddPerformance(parameters));
    }

    /// <param name="status">1 for a time of activity, 0 for a time away.</param>
    public static void RecordBackgroundPoint(long milliseconds, int status, string adId, string adType) =>
        Send("duration_stat", new() { ["act_time"] = milliseconds, ["status"] = status, ["ad_id"] = adId, ["ad_type"] = adType });

    public static void RecordBanner(int requests, int impressions, int loadFailures, int showFailures) => Send("banner_stat", new()
    {
        ["requests_num"] = requests,
        ["impressions_num"] = impressions,
        ["load_failure_num"] = loadFailures,
        ["show_failure_num"] = showFailures,
    });

    public static void RecordDns(string type, bool status) =>
        SendIf(UtilEngine.IsOpenByRemoteHome("network_dns_log", false), "network_dns", new() { ["type"] = type, ["status"] = status });

    public static void SaveError(string error) => Send("progress_save_error", new() { ["error"] = error });

    public static void AbTestConfirmConfig(string key, object? value) =>
        Send("abtest_lab", new() { ["lab_name"] = key, ["lab_tag"] = value });

    public static void FirebaseRemoteConfigState(string status, string configs) =>
        Send("firebase_remote_configs", new() { ["status"] = status, ["configs"] = configs });

    public static void RecordGamingGuide(bool enable) => Send("user_guide_enable", new() { ["enable"] = enable });

    public static void RecommendEnable(bool enable) => Send("recommend_enable", new() { ["enable"] = enable });

    public static void RecommendUseUp(string date, int count) =>
        Send("oldpic_useup", new() { ["oldpic_date"] = date, ["oldpic_use_num"] = count });

    public static void RecordForyou_to_new_logic_enable(bool enable) => Send("foryou_to_new_logic_enable", new() { ["enable"] = enable });

    /// <summary>Reports the push token once a day. A report without a token does not count as that day's.</summary>
    public static void SendToFcmToken()
    {
        var (token, today) = (AppModel.FcmToken, Clock.Now.ToDayKey());
        SendIf(AppModel.Instance.TransferFcmToken != today, "device_update", new() { ["fcm_token"] = token });
        if (token != "")
            AppModel.Instance.TransferFcmToken = today;
    }

    /// <param name="type">"deeplink" or "push".</param>
    public static void GotDeepLink(string type, string action, string detail) =>
        Send("app_deep_link", new() { ["type"] = type, ["action"] = action, ["detail"] = detail });

    public static void RecordUserData(string type, string detail) =>
        Send("record_user_data", new() { ["type"] = type, ["detail"] = detail });
}
