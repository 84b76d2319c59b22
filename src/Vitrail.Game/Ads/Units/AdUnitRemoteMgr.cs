/*
 * Overrides the ad unit ids in KeyModel ahead of the mediation service's start. BeforeInitAdSDK
 * runs two steps and then reads the ids back: first the launch configuration is applied, then the
 * ad sources for weak devices. Both steps write the same KeyModel fields, so the second wins where
 * it applies, and their order matters.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Units;

/// <summary>Applies the launch configuration's unit ids, and those for weak devices, before the mediation service starts.</summary>
public sealed class AdUnitRemoteMgr : BaseModule<AdUnitRemoteMgr>
{
    public override string AbKey => "ad_unit_config_enable";

    public bool UseSelective { get; private set; }

    public string[] InterstitialUnitIds { get; private set; } = [];

    public string[] RewardedUnitIds { get; private set; } = [];

    public string StrategyId => "";

    private static KeyModel Keys => KeyModel.Instance;

    /// <summary>Answers the three units to start the service with, or one empty id for a full start.</summary>
    public string[] BeforeInitAdSDK()
    {
        // Has to run first, as it sets both UseSelective and the overrides that the ids below are
        // read from.
        UpdatePipeline();
        return UseSelective ? [Keys.MaxReward, Keys.MaxBanner, Keys.MaxInters] : [""];
    }

    public void UpdatePipeline()
    {
        PinelineRemoteConfig();
        PipelineOptimizationAnr();
    }

    /// <summary>
    /// Takes a list or a single value: null gives no ids, a list of "a", null and "b" gives two,
    /// and a lone text gives one. A string is no sequence of objects, so it reaches the last arm
    /// whole.
    /// </summary>
    private static string[] IdsOf(object? member) => member switch
    {
        null => [],
        IEnumerable<object?> list => [.. list.OfType<object>().Select(PlainJson.TextOf)],
        _ => [PlainJson.TextOf(member)],
    };

    private void PinelineRemoteConfig()
    {
        var launch = ConfigModel.Instance.RemoteConfigJson;
        if (!IsFunctionActive || launch?.GetValueOrDefault("ad_unit_config") is not Dictionary<string, object?> units)
            return;

        // Each member stands alone: one that is missing or of the wrong type leaves its earlier
        // value in place.
        if (units.GetValueOrDefault("selective") is bool selective)
            UseSelective = selective;
        if (IdsOf(units.GetValueOrDefault("ban")) is [var banner, ..])
            Keys.selfMaxBanner = banner;
        // The first id becomes the type's single unit, and the whole list is kept beside it.
        if (IdsOf(units.GetValueOrDefault("inter")) is [_, ..] interstitials)
            (Keys.selfMaxInters, InterstitialUnitIds) = (interstitials[0], interstitials);
        if (IdsOf(units.GetValueOrDefault("rv")) is [_, ..] rewarded)
            (Keys.selfMaxReward, RewardedUnitIds) = (rewarded[0], rewarded);
        Log.Info($"""
            [AdUnitRemoteMgr] Remote Config Loaded
              Banner: {Keys.selfMaxBanner}
              Interstitial: {string.Join(", ", InterstitialUnitIds)}
              Rewarded: {string.Join(", ", RewardedUnitIds)}
            """);
    }

    private void PipelineOptimizationAnr()
    {
        var phone = ModelLowPhone.Instance;
        // The banner source decides for all three types: without it, nothing is overridden here.
        if (!phone.IsNeedAdSource || phone.GetBannerSource() is not { Length: > 0 } banner)
            return;

        // A null source clears that type's override, even one from the launch configuration, so
        // KeyModel answers with its settings id again.
        var (interstitial, rewarded) = (phone.GetInterSource() ?? "", phone.GetRewardSource() ?? "");
        (Keys.selfMaxBanner, Keys.selfMaxInters, Keys.selfMaxReward) = (banner, interstitial, rewarded);
        EventTracker.RecordHandleLowMemory(
            "ad_source", "", "", $"bannerSource = {banner} interSource = {interstitial} rewardSource = {rewarded}");
        // Turns the selective start on even if the configuration has just turned it off.
        UseSelective = true;
    }
}
