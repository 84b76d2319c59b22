/*
 * Turns a subclass's reason into a policy result: null allows the ad, while any text is sent to
 * analytics and returned as a refusal.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Policies;

/// <summary>A policy that tells analytics of each refusal.</summary>
public abstract class ReportingPolicy(string name, int priority) : IAdDisplayPolicy
{
    public string PolicyName => name;

    public int Priority => priority;

    public static string GetAdTypeString(AdType adType) => adType switch
    {
        AdType.Banner => "banner_ad",
        AdType.Interstitial => "inter_ad",
        AdType.Rewarded => "reward_ad",
        _ => "unknown_ad",
    };

    public AdPolicyResult CanShowAd(AdType adType, string triggerFrom)
    {
        if (ReasonToRefuse(adType) is not { } reason)
            return AdPolicyResult.Allowed;
        // Reported on every check that refuses, so asking repeatedly for the same ad also reports
        // repeatedly.
        EventTracker.RecordHandleLowMemory(reason, GetAdTypeString(adType), triggerFrom);
        return AdPolicyResult.Rejected(name, reason);
    }

    protected abstract string? ReasonToRefuse(AdType adType);
}
