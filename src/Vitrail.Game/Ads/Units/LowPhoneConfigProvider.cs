/*
 * Offers AdConfigResolver the ad unit ids that ModelLowPhone holds, for as long as that model says
 * it needs its own ad source.
 */
namespace Vitrail.Game.Ads.Units;

public sealed class LowPhoneConfigProvider : IAdConfigProvider
{
    public string ProviderName => "LowPhone";

    public int Priority => 150;

    public bool IsEnabled => ModelLowPhone.Instance.IsNeedAdSource;

    public string? GetAdUnitId(AdType type) => type switch
    {
        AdType.Banner => ModelLowPhone.Instance.GetBannerSource(),
        AdType.Interstitial => ModelLowPhone.Instance.GetInterSource(),
        _ => ModelLowPhone.Instance.GetRewardSource(),
    };

    public string GetStrategyId() => "low_phone_optimization";
}
