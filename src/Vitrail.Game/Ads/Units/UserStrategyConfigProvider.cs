/*
 * Supplies ad unit ids and the strategy id from ADByUserMgr while its IsFunctionActive holds,
 * storing nothing, so changes there show at the next read.
 */
namespace Vitrail.Game.Ads.Units;

public sealed class UserStrategyConfigProvider : IAdConfigProvider
{
    public string ProviderName => "UserStrategy";

    public int Priority => 100;

    public bool IsEnabled => ADByUserMgr.Instance.IsFunctionActive;

    public string? GetAdUnitId(AdType type) => type switch
    {
        AdType.Banner => ADByUserMgr.Instance.AdByUserBanner,
        AdType.Interstitial => ADByUserMgr.Instance.AdByUserInters,
        _ => ADByUserMgr.Instance.AdByUserReward,
    };

    public string GetStrategyId() => ADByUserMgr.Instance.AdByUserSid;
}
