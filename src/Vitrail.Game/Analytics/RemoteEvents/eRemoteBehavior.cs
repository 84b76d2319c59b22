namespace Vitrail.Game.Analytics.RemoteEvents;

public enum eRemoteBehavior
{
    /// <summary>Has to be met anew each time; a value event then sends its sum and starts again.</summary>
    EveryTimeClear = 0,

    /// <summary>Once met, stays met; a value event sends its sum once, and from then on each revenue as it comes.</summary>
    NotClear = 1,
}
