/*
 * Turns a full-screen ad into a task that the caller can await. ShowInterstitial and ShowRewarded
 * test the policies, the SDK, other shows and the ad's readiness, then hand a unit to the SDK. Its
 * events come back through the Handle methods, and EndShow completes the task, frees the
 * concurrency policy and loads the next ad. The wrappers for entering, leaving and finishing a
 * painting also reset the ad timer after an ad was shown. A rewarded show keeps a pending entry
 * from before the ad until its result is settled.
 */
using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Ads;

// Showing interstitials and rewarded ads. A request is never queued, and lasts until its ad has closed or failed.
public sealed partial class ADMgrPro
{
    private const int FramesAfterEnterAd = 3;
    private const int FramesBeforeLeaveAd = 5;

    /// <summary>
    /// Not null while a show is open. Either of the two tasks blocks both types through IsBusy.
    /// </summary>
    private TaskCompletionSource<bool>? _interstitialTask;
    private TaskCompletionSource<bool>? _rewardedTask;
    private string _currentIntersTriggerFrom = "";
    private string _currentRewardedTriggerFrom = "";
    /// <summary>
    /// Cleared at each new request and set by the reward event, which has to come before the close
    /// event to count in EndShow.
    /// </summary>
    private bool _rewardGranted;
    /// <summary>
    /// Taken at the hand-over, so the watched time includes what the SDK needs to bring the ad up.
    /// </summary>
    private TimeSpan? _shownAt;

    private static ConfigModel Config => ConfigModel.Instance;

    /// <summary>
    /// Null while the function is switched off, which turns the saving and clearing below into
    /// no-ops.
    /// </summary>
    private static PendingRewardManager? PendingRewards =>
        PendingRewardManager.Instance is { IsFunctionActive: true } active ? active : null;

    private bool IsBusy => _interstitialTask is not null || _rewardedTask is not null;

    public Task<bool> ShowInterstitial(string trigger)
    {
        if (!AdPolicyManager.Instance.CheckCanShowAd(AdType.Interstitial, trigger).IsAllowed || !_isSdkReady || IsBusy)
            return Task.FromResult(false);

        _currentIntersTriggerFrom = trigger;
        var (unitId, isReady) = (UnitToShow(AdType.Interstitial), HasInterstitial());
        // Reported before the readiness test, so a chance missed for want of a loaded ad is
        // recorded too.
        Tracker.OnAdTrigger(AdType.Interstitial, unitId, trigger, isReady);
        if (!isReady)
            return Task.FromResult(false);

        ConcurrencyPolicy.IsInterstitialShowing = true;
        // The local keeps the request, because an ad that ends within HandOver has already set the
        // field back to null.
        var request = _interstitialTask = NewRequest();
        HandOver(AdType.Interstitial, unitId);
        if (MultiUnits.Serves(AdType.Interstitial))
            Note($"Showing interstitial from multi-unit: {unitId}");
        return request.Task;
    }

    public async Task ShowInterstitialWhenEnter()
    {
        // The frames are waited for only after an ad was really shown; otherwise entering goes on
        // without delay.
        if (Config.NeedShowAdEnter() && await ShowAndResetTimer("enter_paint"))
            await Wait.Frames(FramesAfterEnterAd);
    }

    public async Task ShowInterstitialWhenLeave()
    {
        if (!Config.NeedShowAdLeave())
            return;
        // The policies and the ad's readiness are judged after these frames, not before.
        await Wait.Frames(FramesBeforeLeaveAd);
        await ShowAndResetTimer("quit_paint");
    }

    /// <summary>For this moment and the next, the caller has decided that an ad is due.</summary>
    public Task ShowInterstitialWhenHalf() => ShowAndResetTimer("level");

    public Task ShowInterstitialWhenResultLeave() => ShowAndResetTimer("return_home");

    public async Task<bool> ShowRewarded(string trigger)
    {
        Note($"ShowRewarded called, from={trigger}");
        if (RefusalOfRewarded(trigger) is { } refusal)
        {
            Note(refusal);
            return false;
        }

        (_currentRewardedTriggerFrom, _rewardGranted) = (trigger, false);
        var (unitId, isReady, isSingleUnit) = (UnitToShow(AdType.Rewarded), HasRewarded(), !MultiUnits.Serves(AdType.Rewarded));
        if (isSingleUnit)
            Note($"ShowRewarded single-unit: activeConfig.UnitId={unitId}, hasSingleAd={isReady}");
        Tracker.OnAdTrigger(AdType.Rewarded, unitId, trigger, isReady);
        if (!isReady)
        {
            if (isSingleUnit)
                Note("ShowRewarded: No ad available");
            return false;
        }

        // Raised ahead of the low-memory wait, during which _rewardedTask is still null and IsBusy
        // does not yet tell of this show.
        ConcurrencyPolicy.IsRewardedShowing = true;
        try
        {
            // Puts the trigger and the level on record before the painting page may be destroyed.
            PendingRewards?.SavePendingReward(trigger, GamingModel.Instance.LevelUuid);
            await HandleLowMemoryBeforeRewarded(trigger);
            Note(isSingleUnit ? $"ShowRewarded: Calling ShowAd with UnitId={unitId}" : $"Showing rewarded from multi-unit: {unitId}");
            var request = _rewardedTask = NewRequest();
            HandOver(AdType.Rewarded, unitId);
            return await request.Task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            // Clears the flag, the task and the pending entry, so that a failed hand-over does not
            // block later requests.
            CompleteRewardedTask(false);
            return false;
        }
        finally
        {
            // Runs after a failure as well, because the painting page may already have been put
            // away by then.
            ModelGaming.Instance.CheckAndLowMemoryShowGaming();
        }
    }

    /// <summary>
    /// Names a unit even when none is ready, since the trigger event is sent in that case too.
    /// </summary>
    private static string UnitToShow(AdType type) => MultiUnits.Serves(type)
        ? MultiUnits.GetBestReadyUnitId(type, fallbackToLast: true) ?? ""
        : Resolver.GetActiveConfig(type)?.UnitId ?? "";

    /// <summary>Puts the painting page away when there is too little memory for it and an ad together.</summary>
    private static Task HandleLowMemoryBeforeRewarded(string trigger)
    {
        var phone = ModelLowPhone.Instance;
        var closing = phone.CheckIsClearGaming() ? "close_gaming" : phone.CheckIsClearGamingByMemory() ? "close_gaming_memory" : null;
        // Recorded even when nothing has to be closed, then as "normal".
        EventTracker.RecordHandleLowMemory(closing ?? "normal", "reward_ad", trigger);
        return closing is null ? Task.CompletedTask : ModelGaming.Instance.CheckLowMemoryDestroyGamingAsync();
    }

    /// <summary>
    /// Gives the first reason that applies, in the order policy, SDK, running show. Null means that
    /// the request may go on.
    /// </summary>
    private string? RefusalOfRewarded(string trigger) => AdPolicyManager.Instance.CheckCanShowAd(AdType.Rewarded, trigger) switch
    {
        { IsAllowed: false } refusal => $"ShowRewarded blocked by policy: {refusal.RejectReason}",
        _ when !_isSdkReady => "ShowRewarded: SDK not ready",
        _ when IsBusy => "ShowRewarded: Another ad task is running",
        _ => null,
    };

    private async Task<bool> ShowAndResetTimer(string trigger)
    {
        // The task ends when the ad has closed, so the timer restarts from there. A refused or
        // failed ad leaves it untouched.
        var wasShown = await ShowInterstitial(trigger);
        if (wasShown)
            Config.ResetAdTimer();
        return wasShown;
    }

    /// <summary>
    /// Without this option a waiting caller could resume inside TrySetResult, before the field and
    /// the showing flag are cleared, and its next request would be refused as busy.
    /// </summary>
    private static TaskCompletionSource<bool> NewRequest() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The request must exist before this, since the service may report the ad's end from within the call.</summary>
    private void HandOver(AdType type, string unitId)
    {
        _shownAt = Clock.Elapsed;
        Sdk.ShowAd(type, unitId);
    }

    private string TriggerOf(AdType type) => type == AdType.Interstitial ? _currentIntersTriggerFrom : _currentRewardedTriggerFrom;

    private void HandleAdDisplayed(AdType type, string unitId, AdInfo ad)
    {
        BgRecord.Instance.SetAdData(unitId, (eAdType)type);
        if (type == AdType.Rewarded)
            _frequencyPolicy.RecordRewardedShowTime();
        Tracker.OnAdDisplayed(type, unitId, Resolver.GetActiveConfig(type)?.StrategyId, TriggerOf(type), ad);
    }

    private void HandleAdDisplayFailed(AdType type, string unitId, AdErrorInfo error, AdInfo ad)
    {
        Tracker.OnAdDisplayFailed(type, unitId, StrategyOf(type), ad, error);
        EndShow(type, wasShown: false);
    }

    private void HandleAdClicked(AdType type, string unitId, AdInfo ad)
    {
        BgRecord.Instance.SetAdData(unitId, (eAdType)type);
        Tracker.OnAdClicked(type, unitId, StrategyOf(type), TriggerOf(type), ad);
    }

    private void HandleAdClosed(AdType type, string unitId, AdInfo ad)
    {
        // The multi-unit manager learns that the unit is used before EndShow asks for new loads.
        MultiUnits.HandleAdClosed(type, unitId);
        // Whole seconds, cut off and not rounded: 29.9 gives 29. Without a start time the result
        // is 0.
        var watchedSeconds = (int)((Clock.Elapsed - _shownAt)?.TotalSeconds ?? 0);
        Tracker.OnAdClosed(type, unitId, StrategyOf(type), TriggerOf(type), watchedSeconds, ad);
        EndShow(type, wasShown: true);
    }

    private void HandleAdRewardGranted(AdType type, string unitId, AdReward reward, AdInfo ad)
    {
        _rewardGranted = true;
        Tracker.OnRewardGranted(unitId, StrategyOf(type), _currentRewardedTriggerFrom, ad);
    }

    private void EndShow(AdType type, bool wasShown)
    {
        if (type == AdType.Banner)
            return;
        // A closed interstitial is a success as it stands. A rewarded ad also needs the reward
        // event or an active pending-reward manager; closed with neither, it yields false.
        if (type == AdType.Interstitial)
            CompleteInterstitialTask(wasShown);
        else
            CompleteRewardedTask(wasShown && (_rewardGranted || PendingRewards is not null));
        // Follows failed shows as well, so a replacement is requested whatever the outcome.
        Load(type);
    }

    private void CompleteInterstitialTask(bool result)
    {
        // A second report of the same end finds no task and changes nothing.
        _interstitialTask?.TrySetResult(result);
        (ConcurrencyPolicy.IsInterstitialShowing, _interstitialTask) = (false, null);
    }

    /// <summary>
    /// A false result, or a thread without a synchronization context, erases the pending entry at
    /// once. Only a true result with a context posts the erasing for later.
    /// </summary>
    private void CompleteRewardedTask(bool result)
    {
        _rewardedTask?.TrySetResult(result);
        (ConcurrencyPolicy.IsRewardedShowing, _rewardedTask) = (false, null);

        // An earned entry is erased only after the screen that waited has resumed and stored the reward, so that no moment is left
        // in which neither holds it. A show begun meanwhile has replaced the entry with its own.
        if (result && SynchronizationContext.Current is { } loop)
            loop.Post(_ => ClearUnlessShowing(), null);
        else
            PendingRewards?.ClearPendingReward();
    }

    private void ClearUnlessShowing()
    {
        if (!ConcurrencyPolicy.IsRewardedShowing)
            PendingRewards?.ClearPendingReward();
    }
}
