/*
 * Decides when one custom event is due and sends it to the channels of its platform.
 * ModelRemoteCustomEvent adds the conditions, then calls IsMeet at each check and Run when that
 * returns true. Run marks the event as sent, and IsMeet reads that mark through IsSpent, as
 * strictly as the behavior asks.
 */
using Vitrail.Game.Analytics.RemoteEvents.Conditions;

namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>An event without parameters that is sent when all its conditions hold.</summary>
internal sealed class RemoteCustomEventItem(RemoteEventId id, eRemoteCustomEventBehavior behavior)
{
    private const EventTrackPlatform AllButAppsFlyer =
        EventTrackPlatform.Thinking | EventTrackPlatform.Firebase | EventTrackPlatform.Facebook | EventTrackPlatform.VexaEvent;

    private readonly List<IRemoteEventCondition> _conditions = [];
    /// <summary>
    /// The key holds the platform's name, not its number, for example
    /// "RemoteCustomEventItem_xNoAf_Meet". Renaming an enum member would make events already sent
    /// look unsent.
    /// </summary>
    private readonly StoredFlag _everSent = new($"RemoteCustomEventItem_{id.EventName}{id.Platform}_Meet");
    /// <summary>
    /// Kept in memory alone, so EveryRunOnlyOne allows the event again after a restart.
    /// </summary>
    private bool _isSend;

    public RemoteEventId Id => id;

    private bool IsSpent => behavior switch
    {
        eRemoteCustomEventBehavior.OnlyOne => _everSent.IsSet,
        eRemoteCustomEventBehavior.EveryRunOnlyOne => _isSend,
        _ => false,
    };

    public void AddCondition(IRemoteEventCondition condition) => _conditions.Add(condition);

    /// <summary>
    /// With an empty list of conditions TrueForAll is true, so such an event is due at each check
    /// until it is spent.
    /// </summary>
    public bool IsMeet() => !IsSpent && _conditions.TrueForAll(condition => condition.IsMeet());

    public void Run()
    {
        // The marks are set before sending, so the event counts as sent even if the tracker
        // throws.
        _isSend = true;
        if (behavior == eRemoteCustomEventBehavior.OnlyOne)
            _everSent.IsSet = true;
        if (Destinations() is { } destinations)
            EventTracker.SendCustomEvent(id.EventName, destinations);
    }

    private EventTrackPlatform? Destinations() => id.Platform switch
    {
        eRemoteEventPlatform.all => AllButAppsFlyer | EventTrackPlatform.AppsFlyer,
        eRemoteEventPlatform.firebase => EventTrackPlatform.Firebase,
        eRemoteEventPlatform.facebook => EventTrackPlatform.Facebook,
        eRemoteEventPlatform.appsFlyer => EventTrackPlatform.AppsFlyer,
        eRemoteEventPlatform.VexaEvent => EventTrackPlatform.VexaEvent,
        eRemoteEventPlatform.NoAf => AllButAppsFlyer,
        _ => null,
    };
}
