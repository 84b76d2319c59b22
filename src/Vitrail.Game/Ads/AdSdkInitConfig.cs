namespace Vitrail.Game.Ads;

/// <summary>What the mediation service and header bidding are started with.</summary>
public sealed record AdSdkInitConfig
{
    public const double DefaultBidTimeoutSeconds = 3;

    public string SdkKey { get; init; } = "";

    public string[] SelectiveUnitIds { get; init; } = [];

    public bool UseSelectiveInit { get; init; }

    /// <summary>Empty turns header bidding off.</summary>
    public string ApsAppId { get; init; } = "";

    public string ApsBannerPhone { get; init; } = "";

    public string ApsBannerPad { get; init; } = "";

    public string ApsInters { get; init; } = "";

    public string ApsRewards { get; init; } = "";

    /// <summary>How long an ad waits for its bid before it goes ahead without one.</summary>
    public double BidTimeoutSeconds { get; init; } = DefaultBidTimeoutSeconds;
}
