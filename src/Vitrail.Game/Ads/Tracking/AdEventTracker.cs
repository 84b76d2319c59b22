/*
 * Takes reports about ads and sends them two ways: as AdEventData to the registered listeners, and
 * as rewarded or interstitial events to EventTracker. Where a method does both, Tell comes first
 * and runs each listener inside Attempt, so a listener that throws costs neither the next listener
 * nor analytics the event. OnAdTrigger and OnRewardAdEntryShow reach analytics alone, while
 * OnAdDisplayed and OnRewardGranted reach listeners alone.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Passes what happens to ads on to listeners and to analytics, which hears nothing of banners but their revenue.</summary>
public sealed partial class AdEventTracker : Singleton<AdEventTracker>
{
    /// <summary>
    /// Listeners are called in the order they were added, and one that was added twice hears each
    /// event twice.
    /// </summary>
    private readonly List<IAdEventListener> _listeners = [];

    public void AddListener(IAdEventListener listener) => _listeners.Add(listener);

    public void OnAdLoadStarted(AdType type, string unitId, string? strategyId)
    {
        Tell(new(AdEventType.LoadStarted, type, unitId, strategyId));
        if (type == AdType.Rewarded)
            EventTracker.RewardADStartLoad(unitId);
        else if (type == AdType.Interstitial)
            EventTracker.IntersADStartLoad(unitId);
    }

    public void OnAdLoaded(AdType type, string unitId, string? strategyId, float seconds, int retries, AdInfo ad)
    {
        Tell(new(AdEventType.Loaded, type, unitId, strategyId, LoadTimeSeconds: seconds, RetryCount: retries, RawAdInfo: ad));
        if (type == AdType.Rewarded)
            EventTracker.RewardADLoaded(ad, unitId, seconds, retries);
        else if (type == AdType.Interstitial)
            EventTracker.IntersADLoaded(ad, unitId, seconds, retries);
    }

    public void OnAdLoadFailed(AdType type, string unitId, string? strategyId, float seconds, int retries, AdErrorInfo error)
    {
        Tell(new(
            AdEventType.LoadFailed, type, unitId, strategyId,
            ErrorMessage: error.Message, ErrorCode: (int)error.Code, LoadTimeSeconds: seconds, RetryCount: retries));
        if (type == AdType.Rewarded)
            EventTracker.RewardADLoadFailed(unitId, error, unitId, seconds, retries);
        else if (type == AdType.Interstitial)
            EventTracker.IntersADLoadFailed(unitId, error, unitId, seconds, retries);
    }

    public void OnAdTrigger(AdType type, string unitId, string trigger, bool hasAd)
    {
        if (type == AdType.Rewarded)
            EventTracker.RewardADTrigger(hasAd, trigger, unitId, GetLoadStatus(unitId, hasAd));
        else if (type == AdType.Interstitial)
            EventTracker.IntersADTrigger(hasAd, trigger, unitId, GetLoadStatus(unitId, hasAd));
    }

    /// <summary>
    /// No analytics event is sent here, because the start of play is recorded when OnAdRevenuePaid
    /// is called.
    /// </summary>
    public void OnAdDisplayed(AdType type, string unitId, string? strategyId, string trigger, AdInfo ad) =>
        Tell(new(AdEventType.DisplayStarted, type, unitId, strategyId, trigger, ad.NetworkName, RawAdInfo: ad));

    public void OnAdDisplayFailed(AdType type, string unitId, string? strategyId, AdInfo ad, AdErrorInfo error)
    {
        Tell(new(AdEventType.DisplayFailed, type, unitId, strategyId, RawAdInfo: ad));
        if (type == AdType.Rewarded)
            EventTracker.RewardADDisplayFailed(ad, error);
        else if (type == AdType.Interstitial)
            EventTracker.IntersADDisplayFailed(ad, error);
    }

    public void OnAdClicked(AdType type, string unitId, string? strategyId, string trigger, AdInfo ad)
    {
        Tell(new(AdEventType.Clicked, type, unitId, strategyId, trigger, RawAdInfo: ad));
        if (type == AdType.Rewarded)
            EventTracker.RewardADClick(trigger, ad, unitId);
        else if (type == AdType.Interstitial)
            EventTracker.IntersADClick(trigger, ad, unitId);
    }

    public void OnAdClosed(AdType type, string unitId, string? strategyId, string trigger, int watchedSeconds, AdInfo ad)
    {
        Tell(new(AdEventType.Closed, type, unitId, strategyId, trigger, ad.NetworkName, RawAdInfo: ad));
        // The watched time is sent for interstitials only; listeners do not get it in their event.
        if (type == AdType.Interstitial)
            EventTracker.IntersADClose(trigger, watchedSeconds, ad.NetworkName, unitId);
    }

    /// <summary>
    /// Tells listeners only; the reward event for analytics goes out from OnAdRevenuePaid.
    /// </summary>
    public void OnRewardGranted(string unitId, string? strategyId, string trigger, AdInfo ad) =>
        Tell(new(AdEventType.RewardGranted, AdType.Rewarded, unitId, strategyId, trigger, RawAdInfo: ad));

    public void OnRewardAdEntryShow(string unitId, string reason) => EventTracker.RewardADEntryShow(reason, unitId);

    private void Tell(AdEventData data)
    {
        // Listeners must not be added from within OnAdEvent, since a List throws when it is
        // changed during its enumeration.
        foreach (var listener in _listeners)
            Attempt("Listener", () => listener.OnAdEvent(data));
    }

    /// <summary>
    /// Catches only what the step throws before it returns. An async lambda passed as an Action
    /// would throw outside this try block, so steps have to be synchronous.
    /// </summary>
    private static void Attempt(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Error($"[AdEventTracker] {name} error: {error}");
        }
    }
}
