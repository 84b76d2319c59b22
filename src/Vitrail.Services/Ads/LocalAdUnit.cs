namespace Vitrail.Services.Ads;

/// <summary>What the local mediation service knows of one unit id.</summary>
public sealed class LocalAdUnit(AdType type, string id, AdBehaviour behaviour)
{
    public AdType Type => type;

    public string Id => id;

    /// <summary>Starts as the settings say, and may be changed at any time.</summary>
    public AdBehaviour Behaviour => behaviour;

    /// <summary>The ad that is loaded and has not been shown yet.</summary>
    public AdInfo? Ad { get; internal set; }

    public bool IsLoading { get; internal set; }

    public AdErrorInfo? LastError { get; internal set; }

    public int Impressions { get; internal set; }

    internal AdBid? Bid { get; set; }
}
