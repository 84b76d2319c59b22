/*
 * Names the step of an ad's life that an AdEventData reports.
 */
namespace Vitrail.Game.Ads.Tracking;

public enum AdEventType
{
    LoadStarted,
    Loaded,
    LoadFailed,
    DisplayStarted,
    DisplayFailed,
    Clicked,
    Closed,
    RewardGranted,
    RevenuePaid,
}
