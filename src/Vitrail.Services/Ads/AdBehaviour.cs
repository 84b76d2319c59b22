namespace Vitrail.Services.Ads;

/// <summary>How the local mediation service treats one ad unit.</summary>
public sealed class AdBehaviour
{
    /// <summary>The share of loads that find an ad, from 0 to 1.</summary>
    public double Fill { get; set; } = 1;

    /// <summary>How long a load takes.</summary>
    public double DelaySeconds { get; set; } = 0.1;

    public bool FailsToLoad { get; set; }

    public bool FailsToShow { get; set; }

    /// <summary>What an impression pays, in US dollars.</summary>
    public double Revenue { get; set; }

    /// <summary>How long a banner is on the screen before the next one is loaded.</summary>
    public double RefreshSeconds { get; set; } = 30;

    /// <summary>How long a banner waits after a failed load.</summary>
    public double RetrySeconds { get; set; } = 5;
}
