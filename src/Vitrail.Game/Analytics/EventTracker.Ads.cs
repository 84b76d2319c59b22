/*
 * Reports the stages of a full-screen ad as analytics events, with rv or int in the event name
 * telling the two kinds of ad apart. A public method picks the event name, a private builder makes
 * the parameters, and Send gets both. The builders are shared, so a change to one alters the
 * events of both kinds. AddError, AddADInfo and AddWaterfallInfo write into the set they are given
 * and return that same set, which is what lets the calls be nested. No state is kept here: the
 * caller supplies the sid, the times and the retry count.
 */
namespace Vitrail.Game.Analytics;

// The life of a full-screen ad. "from" names the place that asked for it, and a load time is in seconds.
public static partial class EventTracker
{
    public static void RewardADStartLoad(string adUnit) => Send("start_load_rv_ads", LoadStarted(adUnit));

    public static void IntersADStartLoad(string adUnit) => Send("start_load_int_ads", LoadStarted(adUnit));

    /// <summary>
    /// Success and failure of a load go out under the same event name, so only the "status"
    /// parameter separates this event from the one RewardADLoadFailed sends.
    /// </summary>
    public static void RewardADLoaded(AdInfo adInfo, string sid, float time, int retryCount) =>
        Send("loading_rv_ads", Loaded(adInfo, sid, time, retryCount));

    public static void IntersADLoaded(AdInfo adInfo, string sid, float time, int retryCount) =>
        Send("loading_int_ads", Loaded(adInfo, sid, time, retryCount));

    public static void RewardADLoadFailed(string adUnit, AdErrorInfo errorInfo, string sid, float time, int retryCount) =>
        Send("loading_rv_ads", LoadFailed(adUnit, errorInfo, sid, time, retryCount));

    public static void IntersADLoadFailed(string adUnit, AdErrorInfo errorInfo, string sid, float time, int retryCount) =>
        Send("loading_int_ads", LoadFailed(adUnit, errorInfo, sid, time, retryCount));

    public static void RewardADTrigger(bool isReady, string from, string sid, string statusLoad) =>
        Send("act_rv_ads", Triggered(isReady, from, sid, statusLoad));

    public static void IntersADTrigger(bool isReady, string from, string sid, string statusLoad) =>
        Send("act_int_ads", Triggered(isReady, from, sid, statusLoad));

    public static void RewardADEntryShow(string from, string sid) => Send("view_rv_ads", Placed(from, sid));

    public static void RewardADStartPlay(string from, string source, AdInfo? adInfo, string sid) =>
        Send("display_rv_ads", Played(from, source, adInfo, sid));

    public static void IntersADStartPlay(string from, string source, AdInfo? adInfo, string sid) =>
        Send("display_int_ads", Played(from, source, adInfo, sid));

    public static void RewardADGetRewards(string from, string sid) => Send("rec_rv_ads", Placed(from, sid));

    public static void RewardADClick(string from, AdInfo? adInfo, string sid) => Send("click_rv_ads", AddADInfo(Placed(from, sid), adInfo));

    public static void IntersADClick(string from, AdInfo? adInfo, string sid) =>
        Send("click_int_ads", AddADInfo(Placed(from, sid), adInfo));

    /// <summary>
    /// The network arrives here as plain text under "ads", not through AddADInfo, so this event has
    /// no "messaging_medium".
    /// </summary>
    public static void IntersADClose(string from, int secondsShown, string adSource, string sid) =>
        Send("close_int_ads", new() { ["reason_investigation"] = from, ["time"] = secondsShown, ["ads"] = adSource, ["sid"] = sid });

    public static void RewardADDisplayFailed(AdInfo adInfo, AdErrorInfo errorInfo) =>
        Send("failed_display_rv_ads", DisplayFailed(adInfo, errorInfo));

    public static void IntersADDisplayFailed(AdInfo adInfo, AdErrorInfo errorInfo) =>
        Send("failed_display_int_ads", DisplayFailed(adInfo, errorInfo));

    /// <summary>
    /// The network type is read when the event is built, so it describes the connection at the
    /// start of the load; Loaded and LoadFailed read it again at the end, and the two may differ.
    /// </summary>
    private static EventParameters LoadStarted(string adUnit) =>
        new() { ["adunit_id"] = adUnit, ["networkState"] = NativeUtil.GetNetworkType() };

    /// <summary>
    /// Holds what both outcomes of a load have in common. The status is the text "true" or "false",
    /// not a bool.
    /// </summary>
    private static EventParameters LoadEnded(string status, string adUnit, string sid, float time, int retryCount) =>
        new() { ["status"] = status, ["sid"] = sid, ["time"] = time, ["retryCount"] = retryCount, ["adunit_id"] = adUnit };

    /// <summary>
    /// The network name ends up in the event twice, as "network_name" here and as
    /// "messaging_medium" through AddADInfo.
    /// </summary>
    private static EventParameters Loaded(AdInfo adInfo, string sid, float time, int retryCount)
    {
        var parameters = LoadEnded("true", adInfo.AdUnitIdentifier, sid, time, retryCount);
        parameters["network_name"] = adInfo.NetworkName;
        parameters["networkState"] = NativeUtil.GetNetworkType();
        return AddWaterfallInfo(AddADInfo(parameters, adInfo), adInfo.Waterfall);
    }

    /// <summary>
    /// There is no AdInfo for a failed load, so the ad unit comes from the caller and the event has
    /// neither "network_name" nor "messaging_medium".
    /// </summary>
    private static EventParameters LoadFailed(string adUnit, AdErrorInfo errorInfo, string sid, float time, int retryCount)
    {
        var parameters = AddError(LoadEnded("false", adUnit, sid, time, retryCount), errorInfo);
        parameters["adLoad_FailureInfo"] = errorInfo.AdLoadFailureInfo;
        parameters["networkState"] = NativeUtil.GetNetworkType();
        return AddWaterfallInfo(parameters, errorInfo.Waterfall);
    }

    /// <summary>
    /// An ad that was not ready is reported as "None", not "No", and the event goes out in both
    /// cases.
    /// </summary>
    private static EventParameters Triggered(bool isReady, string from, string sid, string statusLoad) => new()
    {
        ["status"] = isReady ? "Yes" : "None",
        ["reason_investigation"] = from,
        ["sid"] = sid,
        ["status_load"] = statusLoad,
        ["networkState"] = NativeUtil.GetNetworkType(),
    };

    private static EventParameters Placed(string from, string sid) => new() { ["reason_investigation"] = from, ["sid"] = sid };

    /// <summary>
    /// The source is written first and AddADInfo then overwrites the same key, so the source
    /// survives only when adInfo is null. With source "A" and a network named "B", the event says
    /// "B".
    /// </summary>
    private static EventParameters Played(string from, string source, AdInfo? adInfo, string sid) =>
        AddADInfo(new() { ["reason_investigation"] = from, ["messaging_medium"] = source, ["sid"] = sid }, adInfo);

    private static EventParameters DisplayFailed(AdInfo adInfo, AdErrorInfo errorInfo) =>
        AddError(new() { ["adunit_id"] = adInfo.AdUnitIdentifier, ["network_name"] = adInfo.NetworkName }, errorInfo);

    private static EventParameters AddError(EventParameters parameters, AdErrorInfo errorInfo)
    {
        parameters["error_code"] = errorInfo.Code;
        parameters["error_message"] = errorInfo.Message;
        parameters["mediated_error_code"] = errorInfo.MediatedNetworkErrorCode;
        parameters["mediated_rror_message"] = errorInfo.MediatedNetworkErrorMessage;
        return parameters;
    }

    /// <summary>
    /// A null adInfo leaves the parameters as they were: the key is either missing or keeps what
    /// the caller put there.
    /// </summary>
    private static EventParameters AddADInfo(EventParameters parameters, AdInfo? adInfo)
    {
        if (adInfo is not null)
            parameters["messaging_medium"] = adInfo.NetworkName;
        return parameters;
    }

    /// <summary>
    /// Without a waterfall the three keys are left out rather than sent empty.
    /// </summary>
    private static EventParameters AddWaterfallInfo(EventParameters parameters, WaterfallInfo? waterfall)
    {
        if (waterfall is null)
            return parameters;

        parameters["waterfall_name"] = waterfall.Name;
        parameters["waterfall_latency"] = waterfall.LatencyMilliseconds;
        // Flattens the responses into one text in their given order, for example "[NetA, status,
        // state, 120 ms], [NetB, status, state, 80 ms]". With no responses the text is empty, but
        // the key is still sent.
        parameters["waterfall_networks"] = string.Join(", ", waterfall.Responses.Select(response =>
            $"[{response.NetworkName}, {response.InitializationStatus}, {response.LoadState}, {response.LatencyMilliseconds} ms]"));
        return parameters;
    }
}
