namespace Vitrail.Game.Ads.Policies;

public interface IAdDisplayPolicy
{
    string PolicyName { get; }

    /// <summary>The highest is asked first.</summary>
    int Priority { get; }

    AdPolicyResult CanShowAd(AdType adType, string triggerFrom);
}
