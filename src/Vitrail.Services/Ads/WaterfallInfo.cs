namespace Vitrail.Services.Ads;

/// <summary>The networks that were asked for one ad, in the order of asking.</summary>
public sealed record WaterfallInfo(string Name, long LatencyMilliseconds, IReadOnlyList<NetworkResponse> Responses);
