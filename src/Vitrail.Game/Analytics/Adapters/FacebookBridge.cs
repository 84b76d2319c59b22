using System.Globalization;
using Vitrail.Game.Analytics.Links;

namespace Vitrail.Game.Analytics.Adapters;

/// <summary>The social network's app events, and the link that a player followed there before installing the game.</summary>
internal sealed class FacebookBridge
{
    private IDisposable? _pause;

    public FacebookBridge()
    {
        UtilLog.LogWarning($"FB.IsInitialized {Service.IsInitialized}");
        if (!Service.IsInitialized)
            Start().Forget();
    }

    private static ISocialEvents Service => Outside.Social;

    public void LogEvent(string name, float? value = null, EventParameters? parameters = null) =>
        Service.LogAppEvent(name, value, parameters);

    public void LogAdImpression(float value) => LogEvent("AdImpression", value, new() { ["fb_currency"] = EventTracker.Currency });

    public void LogPurchase(double value)
    {
        if (!Service.IsInitialized)
            return;

        Service.LogPurchase((decimal)value, EventTracker.Currency);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"FB.LogPurchase:{value}"));
    }

    private async Task Start()
    {
        await Service.Init(OnGameShown);
        if (!Service.IsInitialized)
        {
            Log.Info("Failed to Initialize the Facebook SDK");
            return;
        }

        Service.ActivateApp();
        Follow(await Service.FetchDeferredAppLink());
    }

    // The game's time stands still behind the network's own screens.
    private void OnGameShown(bool isGameShown)
    {
        var earlier = _pause;
        _pause = isGameShown ? null : App.Pause();
        earlier?.Dispose();
    }

    private static void Follow(AppLink? link)
    {
        if (link is null)
        {
            UtilLog.LogWarning("FetchDeferredAppLinkData is null");
            return;
        }

        // The target is logged where it is received; the address that led to it is no more than a copy.
        UtilLog.LogWarning($"FetchDeferredAppLinkData Ref {DeepLinks.Logged($"{link.Ref} Extras {link.Extras}")}");
        if (link.TargetUrl == "")
            return;

        ModelDeepLink.Instance.ReceivedUrl(link.TargetUrl);
        ModelDeepLink.Instance.Handle();
        EventTracker.RecordUserData("deeplink", link.TargetUrl);
    }
}
