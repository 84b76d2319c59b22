namespace Vitrail.Game.Ads.Tracking;

/// <summary>One step in an ad's life. Whatever the step does not carry is left unset.</summary>
public sealed record AdEventData(
    AdEventType EventType,
    AdType AdType,
    string UnitId,
    string? StrategyId = null,
    string? TriggerFrom = null,
    string? NetworkName = null,
    double Revenue = 0,
    string? ErrorMessage = null,
    int ErrorCode = 0,
    float LoadTimeSeconds = 0,
    int RetryCount = 0,
    AdInfo? RawAdInfo = null);
