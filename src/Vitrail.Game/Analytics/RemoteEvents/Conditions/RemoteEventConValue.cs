namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

/// <summary>The revenue that the event has summed. Reaching it counts for good only once the whole event has been met.</summary>
internal sealed class RemoteEventConValue(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override bool WasMet => RemoteEventItem.MetFlagOf(Owner).IsSet;

    protected override double GetMyData() => ModelRemoteEvent.GetValueCustomRevenue(Owner);
}
