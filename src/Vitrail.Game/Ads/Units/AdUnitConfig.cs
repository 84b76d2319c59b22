namespace Vitrail.Game.Ads.Units;

/// <summary>The unit that was chosen for one ad type.</summary>
public sealed record AdUnitConfig(AdType Type, string UnitId = "", string StrategyId = "")
{
    /// <summary>Any of the providers chose the unit, rather than the default.</summary>
    public bool IsFromUserStrategy { get; init; }

    public int FailedCount { get; init; }

    public bool UserStrategyEnabled => IsFromUserStrategy;
}
