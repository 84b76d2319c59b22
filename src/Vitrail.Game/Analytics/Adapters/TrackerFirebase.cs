/*
 * Decides once per start whether the analytics service is usable, and gates event logging and push
 * messages on the answer. Init launches Start in the background; Start stores the result,
 * publishes it through AppGlobals.FirebaseReady, and then starts messaging and remote
 * configuration. Incoming pushes are turned into deep links.
 */
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Analytics.Links;

namespace Vitrail.Game.Analytics.Adapters;

/// <summary>General analytics and push messages. Finding out whether they can be used also starts remote configuration.</summary>
internal sealed class TrackerFirebase
{
    private const string Tag = "Firebase";
    private const string MessagingTag = "FCM";
    private const int MessagingDelayMilliseconds = 3000;

    /// <summary>
    /// Until Start sets this, and for good when the service is unusable, LogEvent drops events
    /// without queueing them.
    /// </summary>
    private bool _init;

    /// <summary>A build that still has the placeholder identifier must not report into the real game's figures.</summary>
    public static bool IsDevelopmentBuild => AppUtil.GetAppBundleID().Contains("DefaultCompany");

    public void Init()
    {
        UtilLog.LogWarning("TrackerFirebase Init");
        Start().Forget();
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (_init)
            Outside.Analytics.LogEvent(name, parameters);
    }

    private async Task Start()
    {
        // A development build stops at the first operand, so its dependencies are not even
        // checked.
        _init = !IsDevelopmentBuild && await IsAvailable();
        // RemoteConfigFirebase.Init awaits this result, so it must be set for a negative answer
        // too.
        AppGlobals.FirebaseReady.TrySetResult(_init);
        if (_init)
            StartMessaging().Forget();

        // Also without the service: this is what releases everybody who waits for remote configuration.
        RemoteConfigManager.Instance.InitFireBaseRemoteConfig();
    }

    private static async Task<bool> IsAvailable()
    {
        // An exception counts as "not available". If it escaped, Start would end before releasing
        // those who wait for FirebaseReady.
        try
        {
            if (await Outside.Analytics.CheckDependencies())
                return true;
            DebugLogger.LogError("No Google Play Service found!", Tag);
        }
        catch (Exception error)
        {
            DebugLogger.LogError(error.Message, Tag);
        }
        return false;
    }

    private static async Task StartMessaging()
    {
        // Start does not await this method, so the three seconds hold up neither analytics nor
        // remote configuration.
        await Wait.Milliseconds(MessagingDelayMilliseconds);
        try
        {
            Outside.Push.Subscribe(OnTokenReceived, OnMessageReceived);
        }
        catch (Exception)
        {
            DebugLogger.LogError("Init Failed", MessagingTag);
        }
    }

    private static void OnTokenReceived(string token)
    {
        DebugLogger.Log($"Received Registration Token: {token}", MessagingTag);
        AppModel.FcmToken = token;
        EventTracker.SendToFcmToken();
    }

    private static void OnMessageReceived(PushMessage message)
    {
        DebugLogger.Log($"Received a new message from: {message.From}", MessagingTag);
        Log.Info("[FCM]Received data:");
        foreach (var (key, value) in message.Data)
            Log.Info($"[FCM][{key} , {value}]");

        var data = message.Data;
        // Only a message with exactly two entries can carry a link: action and detail plus a third
        // entry yields two empty texts. With two entries under other names, the missing ones
        // become empty as well.
        var (action, detail) = data.Count == 2 ? (data.GetValueOrDefault("action", ""), data.GetValueOrDefault("detail", "")) : ("", "");
        ModelDeepLink.Instance.GoDeepLink(action, detail, force: false).Forget();
    }
}
