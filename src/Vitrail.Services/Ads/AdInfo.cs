namespace Vitrail.Services.Ads;

/// <summary>The mediation service's description of a loaded or shown ad.</summary>
/// <param name="AdFormat">"BANNER", "INTER" or "REWARDED".</param>
/// <param name="Revenue">What one impression pays, in US dollars.</param>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string NetworkName,
    string AdFormat = "",
    string Placement = "",
    double Revenue = 0,
    WaterfallInfo? Waterfall = null);
