namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

/// <summary>A condition as it is defined, whatever it measures.</summary>
/// <param name="Name">The name of its type.</param>
public sealed record ConditionRule(RemoteEventId Owner, string Name, eRemoteEventSign Sign, double NeedValue, eRemoteBehavior Behavior);
