/*
 * Stores the strategy id and the three unit ids of the "ad_by_user" experiment, and answers
 * whether a provider's unit is in use for each type. Init waits for the framework and a short
 * delay, then runs UpdateConfig, which runs again at each launch data update. An active experiment
 * leads through a fetch to ApplyConfig, an inactive one to ClearConfig, and both write the store
 * keys that the properties read.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Experiments;

namespace Vitrail.Game.Ads.Units;

/// <summary>Fetches and keeps the ad units that an experiment assigns to this player.</summary>
public sealed class ADByUserMgr : Singleton<ADByUserMgr>
{
    private const string Experiment = "ad_by_user";
    private const string SidKey = "KEY_AD_BY_USER_CONFIGSID";
    private const string BannerKey = "KEY_AD_BY_USER_CONFIGBANNER";
    private const string IntersKey = "KEY_AD_BY_USER_CONFIGINTERS";
    private const string RewardKey = "KEY_AD_BY_USER_CONFIGREWARD";
    private const int FirstRunDelayMilliseconds = 2000;
    private const int DelayMilliseconds = 200;

    /// <summary>
    /// ApplyConfig and ClearConfig both walk this table, so an entry added here is stored and
    /// cleared alike.
    /// </summary>
    private static readonly (string Member, string Key)[] Assignment =
        [("sid", SidKey), ("ad_banner_unit_id", BannerKey), ("ad_int_unit_id", IntersKey), ("ad_rv_unit_id", RewardKey)];

    public bool IsInited { get; private set; }

    public bool IsFunctionActive => IsInited && AbMgr.Instance.IsFunctionActive(Experiment);

    public string AdByUserSid => Device.Store.GetString(SidKey);

    public string AdByUserBanner => Device.Store.GetString(BannerKey);

    public string AdByUserInters => Device.Store.GetString(IntersKey);

    public string AdByUserReward => Device.Store.GetString(RewardKey);

    public bool UserBannerEnable => IsServing(AdType.Banner);

    public bool UserIntersEnable => IsServing(AdType.Interstitial);

    public bool UserRewardEnable => IsServing(AdType.Rewarded);

    public int UserBannerFailedCount => FailuresOf(AdType.Banner);

    public int UserIntersFailedCount => FailuresOf(AdType.Interstitial);

    public int UserRewardFailedCount => FailuresOf(AdType.Rewarded);

    public void Init() => DelayInit().Forget();

    public void UpdateConfig()
    {
        // Before initialisation neither branch runs, so the ids stored by an earlier run stay
        // until the experiment's state can be judged.
        if (IsFunctionActive)
            ExperimentConfigMgr.Instance.GetExperimentConfigTask("TRUE", Experiment, ApplyConfig).Forget();
        else if (IsInited)
            ClearConfig();
    }

    public void ClearConfig()
    {
        foreach (var (_, key) in Assignment)
            Device.Store.SetString(key, "");
    }

    /// <summary>A member that is missing, or is no text, leaves its stored value alone.</summary>
    public void ApplyConfig(Dictionary<string, object?>? config)
    {
        // Null changes nothing and sends no event, while an empty dictionary keeps the stored ids
        // and still sends it.
        if (config is null)
            return;
        foreach (var (member, key) in Assignment)
        {
            if (config.GetValueOrDefault(member) is string value)
                Device.Store.SetString(key, value);
        }
        OnApplyConfig();
    }

    /// <summary>
    /// A type without a config yet counts as not served, just as it counts no failures below.
    /// </summary>
    private static bool IsServing(AdType type) => AdConfigResolver.Instance.GetCurrentConfig(type)?.UserStrategyEnabled ?? false;

    private static int FailuresOf(AdType type) => AdConfigResolver.Instance.GetCurrentConfig(type)?.FailedCount ?? 0;

    private static void OnApplyConfig() => EventTrackSystem.Instance.SendTrackEvent("ad_strategy_update");

    private async Task DelayInit()
    {
        await AppGlobals.FrameworkReady;
        await Wait.Milliseconds(AppModel.Instance.IsFirstRun ? FirstRunDelayMilliseconds : DelayMilliseconds);
        // Has to be set before the call below, since UpdateConfig does nothing while it is false.
        IsInited = true;
        UpdateConfig();
        // Subscribed last: launch data that arrives during the wait raises no extra update, and
        // the call above works with the state it finds.
        Bus.On<ComEventLaunchDataUpdated>(_ => UpdateConfig());
    }
}
