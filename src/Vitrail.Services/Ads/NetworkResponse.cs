namespace Vitrail.Services.Ads;

/// <summary>One network's answer in a waterfall. The two states are the mediation service's own names for them.</summary>
public sealed record NetworkResponse(string NetworkName, string InitializationStatus, string LoadState, long LatencyMilliseconds);
