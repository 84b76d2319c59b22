namespace Vitrail.Game.Analytics.Configuration;

/// <summary>The configuration service's values have been fetched.</summary>
public readonly record struct ComEventFrcCompleted;
