namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>How often a custom event is sent while its conditions hold.</summary>
public enum eRemoteCustomEventBehavior
{
    EveryTimeRecord = 0,
    OnlyOne = 1,
    EveryRunOnlyOne = 2,
}
