/*
 * Refuses an ad type when the low-end device model says so, with a separate reason for banners
 * closed because memory is short.
 */
namespace Vitrail.Game.Ads.Policies;

public sealed class LowMemoryPolicy() : ReportingPolicy("LowMemory", 800)
{
    protected override string? ReasonToRefuse(AdType adType) => adType switch
    {
        AdType.Rewarded when !ModelLowPhone.Instance.IsNeedShowRewardedAd => "close",
        AdType.Interstitial when !ModelLowPhone.Instance.IsNeedShowInterstitialAd => "close",
        AdType.Banner when ModelLowPhone.Instance.IsLowMemoryCloseBanner => "close_low_memory",
        _ => null,
    };
}
