/*
 * Supplies the ad unit ids held by KeyModel while AdUnitRemoteMgr.UseSelective is on, reading
 * switch and ids anew at each access.
 */
namespace Vitrail.Game.Ads.Units;

public sealed class RemoteConfigProvider : IAdConfigProvider
{
    public string ProviderName => "RemoteConfig";

    public int Priority => 200;

    public bool IsEnabled => AdUnitRemoteMgr.Instance.UseSelective;

    /// <summary>
    /// Types other than banner and interstitial get the reward id.
    /// </summary>
    public string? GetAdUnitId(AdType type) => type switch
    {
        AdType.Banner => KeyModel.Instance.selfMaxBanner,
        AdType.Interstitial => KeyModel.Instance.selfMaxInters,
        _ => KeyModel.Instance.selfMaxReward,
    };

    public string GetStrategyId() => "remote_config";
}
