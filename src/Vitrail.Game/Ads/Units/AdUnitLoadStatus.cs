/*
 * Tells how far a unit's load has come, starting from NotLoaded, the enum's zero value.
 */
namespace Vitrail.Game.Ads.Units;

public enum AdUnitLoadStatus
{
    NotLoaded,
    Loading,
    Ready,
    Failed,
}
