namespace Vitrail.Game.Ads;

/// <summary>What the mediation service and header bidding are started with.</summary>
public sealed record AdSdkInitConfig
{
    public const double DefaultBidTimeoutSeconds = 3;

    /// <summary>
    /// How long an ad may wait for its bid, as the installation sets it: long enough for a bid that is answered on a later frame, and
    /// short enough that a bid that never comes holds the ad back only briefly.
    /// </summary>
    public static RangedSetting BidTimeout { get; } = new("Ads:BidTimeoutSeconds", DefaultBidTimeoutSeconds, 0.1, 30, "seconds");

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
