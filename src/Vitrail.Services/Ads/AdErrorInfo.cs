namespace Vitrail.Services.Ads;

/// <summary>The mediation service's description of a failure to load or to show.</summary>
public sealed record AdErrorInfo(
    AdErrorCode Code,
    string Message,
    int MediatedNetworkErrorCode = 0,
    string MediatedNetworkErrorMessage = "",
    string AdLoadFailureInfo = "",
    WaterfallInfo? Waterfall = null);
