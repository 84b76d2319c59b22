using Vitrail.Game.Ads.Units;
using Vitrail.Game.Analytics.Adapters;
using Vitrail.Game.Analytics.Links;
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.Composition;
using Vitrail.Game.DevTools.Overlay;

namespace Vitrail.Game.Analytics;

/// <summary>
/// Hands every analytics event to the services that should see it. Named events go through <see cref="EventTracker"/>; a feature
/// sends its own with <see cref="SendTrackEvent"/>.
/// </summary>
public sealed class EventTrackSystem : BaseSystem
{
    internal const string Tag = "Tracker";

    /// <summary>Keeps that service's start away from the first frames of the main scene.</summary>
    private const float FacebookDelaySeconds = 3;

    private readonly TrackerAppsFlyer _trackerAppsFlyer = new();
    private readonly TrackerThinking _trackerThinking = new();
    private readonly TrackerFirebase _trackerFirebase = new();
    private FacebookBridge? _facebook;

    public override async Task AsyncInit()
    {
        var keys = KeyModel.Instance;
        await Wait.NextFrame();

        _trackerAppsFlyer.PreInit(keys.AppsFlyerDevKey, AnalyticsSettings.Current.StoreAppId, isDebug: false);
        _trackerThinking.Init(keys.ThinkingHost, keys.ThinkingAppId, _trackerAppsFlyer);
        _trackerFirebase.Init();
        EventTracker.Attach(this);
        TrackDataMgr.Instance.Init();
    }

    /// <summary>Called before the system is registered, so it is looked up when the timer fires.</summary>
    public static void InitFacebook()
    {
        UtilLog.LogWarning("InitFacebook");
        TimeMgr.Instance.RunTime(FacebookDelaySeconds, _ =>
        {
            UtilLog.LogWarning(" run time InitFacebook");
            MainBus.Interface.GetSystem<EventTrackSystem>()?._facebook = new FacebookBridge();
        });
    }

    /// <summary>The ordinary road: Firebase, and the services that the launch configuration's channel mask lets it through to.</summary>
    /// <param name="immediately">Logs the event outside developer mode too.</param>
    public void SendTrackEvent(string eventName, EventParameters? eventValues = null, bool firebaseOnly = false, bool immediately = false)
    {
        var converted = eventValues is { Count: > 0 } ? new ConvertedParameters(eventValues) : null;
        if (immediately || AppModel.DebugMode)
            Show(eventName, eventName, eventValues);

        SendToFirebase(eventName, converted);
        if (firebaseOnly)
            return;

        _trackerAppsFlyer.SendEvent(eventName, converted?.Texts, force: false);
        if (immediately)
            _trackerThinking.SendEventImmediately(eventName, converted?.Objects);
        else
            _trackerThinking.SendEvent(eventName, converted?.Objects);
        TrackDataMgr.Instance.PushEvent(eventName, eventValues);
    }

    /// <summary>Sends to exactly the services in the mask. These events steer campaigns, so developer mode only shows them.</summary>
    public void SendCustomEvent(EventTrackPlatform platform, string eventName, EventParameters? eventValues = null)
    {
        var converted = eventValues is null ? null : new ConvertedParameters(eventValues);
        if (AppModel.DebugMode)
        {
            Show($"[{platform}]{eventName}", eventName, eventValues);
            return;
        }

        if (platform.HasFlag(EventTrackPlatform.Thinking))
            _trackerThinking.SendEvent(eventName, converted?.Objects);
        if (platform.HasFlag(EventTrackPlatform.Firebase))
            SendToFirebase(eventName, converted);
        if (platform.HasFlag(EventTrackPlatform.AppsFlyer))
            _trackerAppsFlyer.SendEvent(eventName, converted?.Texts, force: true);
        if (platform.HasFlag(EventTrackPlatform.Facebook))
            SendToFacebook(eventName, eventValues);
        if (platform.HasFlag(EventTrackPlatform.VexaEvent))
            TrackDataMgr.Instance.PushEvent(eventName, eventValues);
    }

    public void AfLogAdRevenue(AttributionRevenue data, IReadOnlyDictionary<string, string?> additional) =>
        _trackerAppsFlyer.LogAdRevenue(data, additional);

    /// <summary>For the developer panel: routes a JSON object with "action" and "detail".</summary>
    public void DebugFcmDeepLink(string json) => ModelDeepLink.Instance.DebugDeepLink(json);

    internal void FbLogAdImpression(float value) => _facebook?.LogAdImpression(value);

    private static void Show(string title, string eventName, EventParameters? eventValues)
    {
        // A value may be a link, or a part of one, of any length: the log shows the long ones cut, sharing one link's length between
        // them, and the panel shows them whole.
        var texts = (eventValues ?? []).Select(entry => (entry.Key, Text: PlainJson.TextOf(entry.Value))).ToList();
        var share = DeepLinks.LoggedLength / Math.Max(1, texts.Count(entry => entry.Text.Length > DeepLinks.LoggedLength / 2));
        string Body(Func<string, string> shown) => string.Concat(texts.Select(entry => $" - {entry.Key} : {shown(entry.Text)}\n"));
        DebugLogger.LogAnyWay($"{eventName}\n{Body(text => DeepLinks.Logged(text, share))}", Tag);
        DebugPanelController.Instance.AddDebugText(title, Body(value => value), eventValues?.Count ?? 0);
    }

    private void SendToFirebase(string eventName, ConvertedParameters? converted)
    {
        try
        {
            _trackerFirebase.LogEvent(eventName, converted?.Firebase);
        }
        catch (Exception error)
        {
            DebugLogger.LogError(error.Message, Tag);
        }
    }

    // With parameters, the event is a purchase when the first of them is an amount, and otherwise nothing.
    private void SendToFacebook(string eventName, EventParameters? eventValues)
    {
        if (eventValues is null)
        {
            _facebook?.LogEvent(eventName);
            return;
        }

        var first = eventValues.Values.FirstOrDefault();
        if ((first as double? ?? first as float?) is { } amount)
            _facebook?.LogPurchase(amount);
    }
}
