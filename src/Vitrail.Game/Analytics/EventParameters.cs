namespace Vitrail.Game.Analytics;

/// <summary>
/// The parameters of one event, in the order given: <c>new() { ["id"] = uuid, ["count"] = 3 }</c>. Every service takes text, int,
/// long, float, double, bool and null; anything else, an enumeration value too, reaches only our own collector.
/// </summary>
public sealed class EventParameters : OrderedDictionary<string, object?>;
