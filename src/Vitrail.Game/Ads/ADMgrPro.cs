/*
 * Connects the ad SDK, the unit configs, the display policies and the multi-unit manager, and runs
 * the loading cycle. Initialize subscribes to the SDK's events and starts it; loading begins when
 * the SDK reports that it is ready, which also opens the banner and full-screen methods. Each load
 * goes either to MultiUnits or to the single unit chosen by Resolver, as MultiUnits.Serves
 * decides. Load results update the same side that served them, and a failed full-screen load is
 * tried again after a pause.
 */
using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Ads.Tracking;
using Vitrail.Game.Ads.Units;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads;

/// <summary>Starts the ad services, and keeps an interstitial and a rewarded ad loaded for as long as the game runs.</summary>
public sealed partial class ADMgrPro : BaseModule<ADMgrPro>
{
    private const int FirstInterstitialMilliseconds = 500;
    /// <summary>
    /// A second later than the first interstitial, so the two loads do not start together.
    /// </summary>
    private const int FirstRewardedMilliseconds = 1500;
    /// <summary>
    /// The pause before a failed full-screen load is repeated. HandleAdLoadFailed sets no limit to
    /// the number of tries.
    /// </summary>
    private const int RetryMilliseconds = 2000;

    private readonly FrequencyLimitPolicy _frequencyPolicy = new();
    private bool _isInitialized;
    /// <summary>
    /// Set by the SDK's own event, so it may still be false when Initialize has returned.
    /// </summary>
    private bool _isSdkReady;

    public override string AbKey => "ad_mgr_pro";

    public AdConcurrencyPolicy ConcurrencyPolicy { get; } = new();

    private static MaxSdkWrapper Sdk => MaxSdkWrapper.Instance;

    private static AdConfigResolver Resolver => AdConfigResolver.Instance;

    private static MultiAdUnitManager MultiUnits => MultiAdUnitManager.Instance;

    private static AdEventTracker Tracker => AdEventTracker.Instance;

    public void Initialize()
    {
        // A second pass would subscribe the handlers again, and each ad event would then be
        // handled twice.
        if (_isInitialized)
        {
            Log.Warning("[ADMgrPro] Already initialized");
            return;
        }
        Note("Initializing...");
        // The resolver and the policies come before the SDK, whose ready event starts loads that
        // need a unit from the resolver.
        InitializeConfigResolver(KeyModel.Instance);
        InitializePolicyManager();
        InitializeSdk(KeyModel.Instance);
        InitializeMultiAdUnitManager();
        _isInitialized = true;
        Note("Initialized");
    }

    /// <summary>
    /// In single-unit mode a missing config counts as not ready.
    /// </summary>
    public bool HasInterstitial() => MultiUnits.Serves(AdType.Interstitial)
        ? MultiUnits.HasAnyAdReady(AdType.Interstitial)
        : Resolver.GetActiveConfig(AdType.Interstitial) is { } config && Sdk.IsAdReady(AdType.Interstitial, config.UnitId);

    public bool HasRewarded()
    {
        if (MultiUnits.Serves(AdType.Rewarded))
            return MultiUnits.HasAnyAdReady(AdType.Rewarded);

        var unitId = Resolver.GetActiveConfig(AdType.Rewarded)?.UnitId;
        // Null means no active config, empty a config without an id. Both count as not ready, and
        // only the warning tells them apart.
        if (string.IsNullOrEmpty(unitId))
        {
            Log.Warning(unitId is null ? "[ADMgrPro] HasRewarded: activeConfig is null" : "[ADMgrPro] HasRewarded: UnitId is empty");
            return false;
        }
        var isReady = Sdk.IsAdReady(AdType.Rewarded, unitId);
        Note($"HasRewarded: UnitId={unitId}, IsReady={isReady}");
        return isReady;
    }

    public Task LoadInterstitialAsync(int delayMilliseconds) => LoadSingleUnit(AdType.Interstitial, delayMilliseconds);

    public Task LoadRewardedAsync(int delayMilliseconds) => LoadSingleUnit(AdType.Rewarded, delayMilliseconds);

    public void OnRewardAdEntryShow(string reason) =>
        Tracker.OnRewardAdEntryShow(Resolver.GetActiveConfig(AdType.Rewarded)?.UnitId ?? "", reason);

    public void ShowDebugger() => Sdk.ShowDebugger();

    private static void Note(string message) => Log.Info($"[ADMgrPro] {message}");

    /// <summary>
    /// Units served by the multi-unit manager share its one strategy id, while a single unit has
    /// the id of its own config, or null without one.
    /// </summary>
    private static string? StrategyOf(AdType type) =>
        MultiUnits.Serves(type) ? MultiUnits.GetStrategyId() : Resolver.GetActiveConfig(type)?.StrategyId;

    private static void InitializeConfigResolver(KeyModel keys)
    {
        Resolver.Initialize(keys.MaxBanner, keys.MaxInters, keys.MaxReward);
        Resolver.RegisterProvider(new RemoteConfigProvider());
        Resolver.RegisterProvider(new LowPhoneConfigProvider());
        Resolver.RegisterProvider(new UserStrategyConfigProvider());
    }

    private static void InitializeMultiAdUnitManager()
    {
        var remote = AdUnitRemoteMgr.Instance;
        var (interstitials, rewarded) = (remote.InterstitialUnitIds, remote.RewardedUnitIds);
        // One type with several ids is enough to switch this on. With three interstitial ids and
        // one rewarded id, only the interstitials are given a list below.
        MultiAdUnitManager.EnableMultiAdUnit = interstitials.Length > 1 || rewarded.Length > 1;
        if (!MultiAdUnitManager.EnableMultiAdUnit)
        {
            Note("Multi Ad Unit disabled");
            return;
        }
        if (interstitials.Length > 1)
            MultiUnits.SetAdUnitIds(AdType.Interstitial, interstitials);
        if (rewarded.Length > 1)
            MultiUnits.SetAdUnitIds(AdType.Rewarded, rewarded);
        MultiUnits.SetStrategyId(remote.StrategyId);
        Note("Multi Ad Unit initialized");
    }

    private static async Task LoadSingleUnit(AdType type, int delayMilliseconds)
    {
        // Loads requested early wait here until the framework is ready, and only then does their
        // own delay begin.
        await AppGlobals.FrameworkReady;
        if (delayMilliseconds > 0)
            await Wait.Milliseconds(delayMilliseconds);
        // Chosen after the waits, so the unit is the one that applies when the load starts, not
        // when it was requested.
        var config = Resolver.Activate(type);
        // Kept by unit id, by which HandleAdLoaded and HandleAdLoadFailed stop the timer again.
        Tracker.StartLoadTimer(config.UnitId);
        Tracker.OnAdLoadStarted(type, config.UnitId, config.StrategyId);
        Sdk.LoadAd(type, config.UnitId);
    }

    private void InitializePolicyManager()
    {
        // The last two are the instances this class keeps and goes on feeding, with the times of
        // rewarded shows and the flags for a running show. New objects here would never see those
        // changes.
        IAdDisplayPolicy[] policies = [new DevicePerformancePolicy(), new LowMemoryPolicy(), _frequencyPolicy, ConcurrencyPolicy];
        foreach (var policy in policies)
            AdPolicyManager.Instance.RegisterPolicy(policy);
    }

    private void InitializeSdk(KeyModel keys)
    {
        // All handlers are attached before Sdk.Initialize, so an event raised during that call is
        // not missed.
        Sdk.OnSdkInitialized += HandleSdkInitialized;
        Sdk.OnAdLoaded += HandleAdLoaded;
        Sdk.OnAdLoadFailed += HandleAdLoadFailed;
        Sdk.OnAdDisplayed += HandleAdDisplayed;
        Sdk.OnAdDisplayFailed += HandleAdDisplayFailed;
        Sdk.OnAdClicked += HandleAdClicked;
        Sdk.OnAdClosed += HandleAdClosed;
        Sdk.OnAdRewardGranted += HandleAdRewardGranted;
        // The handler waits for a frame, so it is started as a task and not awaited by the event.
        Sdk.OnAdRevenuePaid += (type, unitId, ad) => HandleAdRevenuePaid(type, unitId, ad).Forget();

        // The selective start is used only when the number of ids matches SelectiveUnitCount
        // exactly. With any other number the ids are still passed on, but the switch is off.
        var units = AdUnitRemoteMgr.Instance.BeforeInitAdSDK();
        Sdk.Initialize(new AdSdkInitConfig
        {
            SdkKey = keys.MaxSdkKey,
            SelectiveUnitIds = units,
            UseSelectiveInit = units.Length == MaxSdkWrapper.SelectiveUnitCount,
            ApsAppId = keys.AmazonAppId,
            ApsBannerPhone = keys.AmazonBannerPhone,
            ApsBannerPad = keys.AmazonBannerPad,
            ApsInters = keys.AmazonInters,
            ApsRewards = keys.AmazonRewards,
            BidTimeoutSeconds = AdSdkInitConfig.BidTimeout.Read(Device.Settings),
        });
    }

    /// <summary>Starts loading a full-screen type.</summary>
    private void Load(AdType type, int delayMilliseconds = 0)
    {
        // The multi-unit route loads the whole list of the type, the other route just the active
        // unit.
        if (MultiUnits.Serves(type))
            MultiUnits.LoadAllUnitsAsync(type, delayMilliseconds).Forget();
        else
            (type == AdType.Rewarded ? LoadRewardedAsync(delayMilliseconds) : LoadInterstitialAsync(delayMilliseconds)).Forget();
    }

    private void HandleSdkInitialized()
    {
        _isSdkReady = true;
        Note("SDK Ready");
        Load(AdType.Interstitial, FirstInterstitialMilliseconds);
        Load(AdType.Rewarded, FirstRewardedMilliseconds);
    }

    private void HandleAdLoaded(AdType type, string unitId, AdInfo ad)
    {
        // Reading the retry count also clears it here. After two failures of a unit, the success
        // reports 2 and the next round counts from the start.
        var (seconds, retries) = (Tracker.StopLoadTimer(unitId), Tracker.GetRetryCount(unitId, clear: true));
        if (MultiUnits.Serves(type))
            MultiUnits.HandleAdLoaded(type, unitId);
        else
            Resolver.ResetFailedCount(type);
        Tracker.OnAdLoaded(type, unitId, StrategyOf(type), seconds, retries, ad);
        if (type == AdType.Banner)
            HandleBannerLoaded();
    }

    private void HandleAdLoadFailed(AdType type, string unitId, AdErrorInfo error)
    {
        var seconds = Tracker.StopLoadTimer(unitId);
        // Counted before the event is sent, so the first failure already reports 1. The count is
        // kept until a load succeeds.
        Tracker.IncrementRetryCount(unitId);
        // A single unit's failure is noted in the resolver before the retry below, which activates
        // a config anew.
        if (MultiUnits.Serves(type))
            MultiUnits.HandleAdLoadFailed(type, unitId);
        else
            Resolver.RecordLoadFailed(type);
        Tracker.OnAdLoadFailed(type, unitId, StrategyOf(type), seconds, Tracker.GetRetryCount(unitId, clear: false), error);

        // The service retries a banner by itself.
        if (type != AdType.Banner)
            Load(type, RetryMilliseconds);
    }

    private async Task HandleAdRevenuePaid(AdType type, string unitId, AdInfo ad)
    {
        // The wait lies outside the try, so the catch covers the tracking and the statistics.
        // Nobody awaits this task, and an error there would otherwise go unlogged here.
        await Wait.NextFrame();
        try
        {
            Tracker.OnAdRevenuePaid(type, unitId, TriggerOf(type), ad);
            HandleRevenueStatistics(type);
        }
        catch (Exception error)
        {
            Log.Error($"[ADMgrPro] HandleAdRevenuePaid error: {error}");
        }
    }

    /// <summary>
    /// Counts revenue events, not displays, and leaves banners out.
    /// </summary>
    private static void HandleRevenueStatistics(AdType type)
    {
        var app = AppModel.Instance;
        if (type == AdType.Interstitial)
        {
            // Raised before it is read, so the event's number includes this ad: the first one
            // reports 1.
            var count = ++app.CurrentIntersADCount;
            if (app.IsFirst24Hours)
                EventTracker.WatchIntersADFirst24Hours(count);
        }
        else if (type == AdType.Rewarded)
        {
            var count = ++app.CurrentRewardADCount;
            if (app.IsFirst24Hours)
                EventTracker.WatchRewardADFirst24Hours(count);
            // Tested separately from the 24 hours, so one ad reports to both windows when both
            // flags hold.
            if (app.IsFirst48Hours)
                EventTracker.WatchRewardAD48Hours(count);
        }
    }
}
