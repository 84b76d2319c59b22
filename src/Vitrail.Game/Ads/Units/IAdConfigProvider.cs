namespace Vitrail.Game.Ads.Units;

/// <summary>A source of ad unit ids.</summary>
public interface IAdConfigProvider
{
    string ProviderName { get; }

    /// <summary>The highest is asked first.</summary>
    int Priority { get; }

    bool IsEnabled { get; }

    /// <summary>Asked only while the provider is enabled. Empty or none passes the question on.</summary>
    string? GetAdUnitId(AdType type);

    string GetStrategyId();
}
