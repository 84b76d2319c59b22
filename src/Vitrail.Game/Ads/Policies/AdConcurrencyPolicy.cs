/*
 * Refuses a full-screen ad while either flag is set, and lets banners through; the flags are set
 * from outside, so whoever shows an ad must also clear its flag.
 */
namespace Vitrail.Game.Ads.Policies;

/// <summary>One full-screen ad at a time.</summary>
public sealed class AdConcurrencyPolicy : IAdDisplayPolicy
{
    public string PolicyName => "AdConcurrency";

    public int Priority => 600;

    public bool IsInterstitialShowing { get; set; }

    public bool IsRewardedShowing { get; set; }

    public AdPolicyResult CanShowAd(AdType adType, string triggerFrom) =>
        adType != AdType.Banner && (IsInterstitialShowing || IsRewardedShowing)
            ? AdPolicyResult.Rejected(PolicyName, "ad_already_showing")
            : AdPolicyResult.Allowed;
}
