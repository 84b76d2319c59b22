namespace Vitrail.Game.Ads;

/// <summary>What the mediation service and header bidding are started with.</summary>
public sealed record AdSdkInitConfig
{
    public string SdkKey { get; init; } = "";

    public string[] SelectiveUnitIds { get; init; } = [];

    public bool UseSelectiveInit { get; init; }

    /// <summary>Empty turns header bidding off.</summary>
    public string ApsAppId { get; init; } = "";

    public string ApsBannerPhone { get; init; } = "";

    public string ApsBannerPad { get; init; } = "";

    public string ApsInters { get; init; } = "";

    public string ApsRewards { get; init; } = "";
}
