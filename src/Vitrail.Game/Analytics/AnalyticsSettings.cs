namespace Vitrail.Game.Analytics;

/// <summary>The settings section "Analytics".</summary>
public sealed class AnalyticsSettings
{
    public static AnalyticsSettings Current => field ??= Device.ReadSettings<AnalyticsSettings>("Analytics");

    /// <summary>The game's identifier in the store, by which the attribution service knows it.</summary>
    public string StoreAppId { get; init; } = AppInfo.Id;

    /// <summary>Where our own events go, unless the launch configuration names another collector.</summary>
    public string CollectorAddress { get; init; } = $"{ContentRoute.Origin}/collect";

    public string Uid2SubscriptionId { get; init; } = "";

    public string Uid2PublicKey { get; init; } = "";
}
