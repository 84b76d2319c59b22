/*
 * Names the ad formats; a format and a unit id together identify an ad unit.
 */
namespace Vitrail.Services.Ads;

public enum AdType
{
    Banner,
    Interstitial,
    Rewarded,
}
