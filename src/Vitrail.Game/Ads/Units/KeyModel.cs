namespace Vitrail.Game.Ads.Units;

/// <summary>The keys and ids of the outside services, from the settings section "Keys".</summary>
public sealed class KeyModel : BaseModel
{
    /// <summary>This and the next two replace the default unit ids when they are not empty.</summary>
    public string selfMaxReward { get; set; } = "";

    public string selfMaxInters { get; set; } = "";

    public string selfMaxBanner { get; set; } = "";

    public string MaxSdkKey => Setting("MediationKey");

    public string MaxReward => selfMaxReward != "" ? selfMaxReward : Setting("RewardedUnit");

    public string MaxInters => selfMaxInters != "" ? selfMaxInters : Setting("InterstitialUnit");

    public string MaxBanner => selfMaxBanner != "" ? selfMaxBanner : Setting("BannerUnit");

    public string AppsFlyerDevKey => Setting("AttributionKey");

    public string ThinkingHost => Setting("AnalyticsHost");

    public string ThinkingAppId => Setting("AnalyticsAppId");

    public string AmazonAppId => Setting("BiddingAppId");

    public string AmazonBannerPhone => Setting("BiddingPhoneBannerSlot");

    public string AmazonBannerPad => Setting("BiddingTabletBannerSlot");

    public string AmazonInters => Setting("BiddingInterstitialSlot");

    public string AmazonRewards => Setting("BiddingRewardedSlot");

    private static string Setting(string name) => Device.Settings[$"Keys:{name}"] ?? "";
}
