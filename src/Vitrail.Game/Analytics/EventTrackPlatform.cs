namespace Vitrail.Game.Analytics;

/// <summary>The destinations of an event.</summary>
[Flags]
public enum EventTrackPlatform
{
    Thinking = 1,
    Firebase = 2,
    AppsFlyer = 4,
    Facebook = 8,

    /// <summary>Our own collector.</summary>
    VexaEvent = 16,
}
