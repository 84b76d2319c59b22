/*
 * Wraps the attribution service in both directions: game events and ad revenue go out, and
 * conversion callbacks come in. PreInit only stores the credentials; InitByThinking, called
 * afterwards, uses them to configure and start the service with this object as listener. A
 * successful conversion updates the media source at once, then reaches TrackDataMgr when the
 * framework is ready.
 */
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.DevTools.Overlay;

namespace Vitrail.Game.Analytics.Adapters;

/// <summary>Reports to the attribution service, and passes on what it knows about the installation.</summary>
internal sealed class TrackerAppsFlyer : IConversionListener
{
    private const string InstallSource = "GooglePlay";

    private string _devKey = "";
    private string _appID = "";
    private bool _isDebug;

    private static IAttribution Service => Outside.Attribution;

    public void PreInit(string devKey, string appID, bool isDebug) => (_devKey, _appID, _isDebug) = (devKey, appID, isDebug);

    /// <summary>
    /// PreInit must have run, since the stored fields are read here. Debug mode, listener and
    /// install source are all set before Start.
    /// </summary>
    public void InitByThinking()
    {
        Service.IsDebug = _isDebug;
        Service.Init(_devKey, _appID, this);
        Service.SetOutOfStore(InstallSource);
        Log.Info($"AppsFlyer setOutOfStore {InstallSource}");
        Service.Start();
    }

    /// <param name="force">Sends the event even when the channel mask leaves this service out.</param>
    public void SendEvent(string eventName, OrderedDictionary<string, string>? eventValues, bool force)
    {
        // Force skips only the channel mask; HandleAppsflyerData still processes the values of a
        // forced event.
        if (!force && !TrackDataMgr.Instance.IsNeedAppsflyer())
            return;

        eventValues = TrackDataMgr.Instance.HandleAppsflyerData(eventValues);
        Service.SendEvent(eventName, eventValues);
        if (!AppModel.DebugMode)
            return;

        Log.Info($"AppsFlyer SendEvent: {eventName} {PlainJson.JsonEncode(eventValues)}");
        var body = string.Concat((eventValues ?? []).Select(entry => $" \n {entry.Key}={entry.Value}"));
        // The body breaks the line before each entry, so two entries make 1 + 2 = 3 lines.
        DebugPanelController.Instance.AddAFText(eventName, body, 1 + (eventValues?.Count ?? 0));
    }

    public void LogAdRevenue(AttributionRevenue data, IReadOnlyDictionary<string, string?> additional) =>
        Service.LogAdRevenue(data, additional);

    public void onConversionDataSuccess(string conversionData)
    {
        Service.WriteLog("didReceiveConversionData", conversionData);
        var conversion = Service.ParseCallback(conversionData);
        // Without a parsed dictionary or an af_status entry, MediaSource keeps its earlier value.
        if (conversion?.GetValueOrDefault("af_status") is { } status)
            AppModel.Instance.MediaSource = status;
        // The callback returns without waiting for the hand-over, which gets both the parsed and
        // the raw data.
        HandOver(conversion, conversionData).Forget();
    }

    public void onConversionDataFail(string error) => Service.WriteLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => Service.WriteLog("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => Service.WriteLog("onAppOpenAttributionFailure", error);

    // The hand-over happens once for an installation, so it waits until the launch data has said whether it is wanted.
    private static async Task HandOver(IReadOnlyDictionary<string, string>? conversion, string conversionData)
    {
        await AppGlobals.FrameworkReady;
        TrackDataMgr.Instance.HandleVexaConversionData(conversion, conversionData);
    }
}
