/*
 * Tracks one value event: whether its milestones are reached, and how much revenue to report when
 * they are. Conditions on statistics are kept apart from the single condition on the revenue,
 * which is tested last. IsMeet stores its progress in flags that outlast the run, and Run, called
 * only after IsMeet has returned true, takes a portion of the revenue and sends it. The sum itself
 * belongs to ModelRemoteEvent, which adds to it before it asks this item.
 */
using Vitrail.Game.Analytics.RemoteEvents.Conditions;

namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>An event that reports ad revenue in portions, once the player has reached its milestones.</summary>
public sealed class RemoteEventItem(RemoteEventId id, eRemoteBehavior behavior)
{
    private const double SmallestRevenue = 1e-11f;

    private readonly List<IRemoteEventCondition> _conditions = [];
    /// <summary>
    /// The three flags and the revenue sum share the prefix id.Key, so a built-in event and a
    /// remote one with the same id share their progress too.
    /// </summary>
    private readonly StoredFlag _met = MetFlagOf(id);
    private readonly StoredFlag _metTogether = new($"{id.Key}_AllConditionMeet");
    private readonly StoredFlag _sumSent = new($"{id.Key}_send");
    private IRemoteEventCondition? _valueCondition;

    public RemoteEventId Id => id;

    public string GetEventName() => id.EventName;

    public string GetPlatformName() => id.Platform.ToString();

    public eRemoteBehavior GetBehavior() => behavior;

    /// <summary>Every condition but the one on the revenue.</summary>
    public IReadOnlyList<IRemoteEventCondition> GetConditions() => _conditions;

    public IRemoteEventCondition? GetValueCondition() => _valueCondition;

    /// <summary>Whether the event has ever been met.</summary>
    public bool IsMeeted() => _met.IsSet;

    public bool IsAllConditionHasBeenMetInSameTime() => _metTogether.IsSet;

    internal static StoredFlag MetFlagOf(RemoteEventId id) => new($"{id.Key}_Meet");

    internal void AddCondition(IRemoteEventCondition condition)
    {
        // There is room for one revenue condition, and a later one replaces it.
        if (condition is RemoteEventConValue)
            _valueCondition = condition;
        else
            _conditions.Add(condition);
    }

    internal bool IsMeet()
    {
        // An event that stays met skips its conditions from here on, the one on the revenue
        // included.
        if (behavior == eRemoteBehavior.NotClear && _met.IsSet)
            return true;

        // The conditions that stay met do so only once they have all held in the same check.
        var wereTogether = _metTogether.IsSet;
        // FindAll asks each condition, without stopping at the first unmet one, because the next
        // step needs the complete list.
        var unmet = _conditions.FindAll(condition => !condition.IsMeet(force: !wereTogether));
        // Only unmet NotClear conditions hold this flag back. If a NotClear condition is met and
        // an EveryTimeClear one is not, the flag is set although the method goes on to return
        // false. Once set, it is not written again here.
        if (!wereTogether)
            _metTogether.IsSet = !unmet.Exists(condition => condition.GetBehavior() == eRemoteBehavior.NotClear);
        // Without a revenue condition the comparison gives false, so the milestones alone decide.
        if (unmet.Count > 0 || _valueCondition?.IsMeet() == false)
            return false;

        _met.IsSet = true;
        return true;
    }

    /// <param name="revenue">What has just been earned; 0 when a statistic changed.</param>
    internal void Run(double revenue)
    {
        var portion = TakePortion(revenue);
        // Drops the portions of 0 that arise when a statistic changes and there is no revenue to
        // report.
        if (portion < SmallestRevenue)
            return;

        if (id.Platform == eRemoteEventPlatform.FacebookAppEvent)
            EventTracker.SendRevenueToFb(portion);
        else if (Destinations() is { } destinations)
            EventTracker.SendValueReturn(id.EventName, portion, destinations);
    }

    private double TakePortion(double revenue)
    {
        var sum = ModelRemoteEvent.GetValueCustomRevenue(id);
        // The revenue condition's own behavior takes precedence over the event's.
        switch (_valueCondition?.GetBehavior() ?? behavior)
        {
            case eRemoteBehavior.EveryTimeClear:
                ModelRemoteEvent.ClearValueCustomRevenue(id);
                return sum;
            // The sum already includes the latest revenue. With revenues of 0.02 and 0.03 and the
            // event met at the second, 0.05 is sent. A following 0.01 takes the default branch and
            // is sent as 0.01.
            case eRemoteBehavior.NotClear when !_sumSent.IsSet:
                _sumSent.IsSet = true;
                return sum;
            default:
                return revenue;
        }
    }

    private EventTrackPlatform? Destinations() => id.Platform switch
    {
        eRemoteEventPlatform.firebase => EventTrackPlatform.Firebase,
        eRemoteEventPlatform.facebook => EventTrackPlatform.Facebook,
        eRemoteEventPlatform.appsFlyer => EventTrackPlatform.AppsFlyer,
        eRemoteEventPlatform.VexaEvent => EventTrackPlatform.VexaEvent,
        eRemoteEventPlatform.NoAf => EventTrackPlatform.Thinking | EventTrackPlatform.Firebase | EventTrackPlatform.VexaEvent,
        _ => null,
    };
}
