/*
 * Picks an ad unit for each type by asking the enabled providers in order of priority, and falls
 * back on the default ids given to Initialize. The current config is the latest choice and carries
 * the failure count; the active config is that choice as it stood when it was put to use.
 * RefreshConfig renews the first, SyncToActiveConfig hands it to the second, and Activate does
 * both. RecordLoadFailed raises the count that Resolve later reads to decide whether providers are
 * still asked.
 */
namespace Vitrail.Game.Ads.Units;

/// <summary>Chooses each type's unit id: the first provider's that has one, or else the default.</summary>
public sealed class AdConfigResolver : Singleton<AdConfigResolver>
{
    /// <summary>After so many failed loads a type ignores the providers, until a load succeeds.</summary>
    public const int FailedCountMax = 20;

    /// <summary>
    /// Sorted by falling priority: RegisterProvider keeps that order and Resolve relies on it.
    /// </summary>
    private readonly List<IAdConfigProvider> _providers = [];
    private readonly Dictionary<AdType, string> _defaults = [];
    private readonly Dictionary<AdType, AdUnitConfig> _currentConfigs = [];
    private readonly Dictionary<AdType, AdUnitConfig> _activeConfigs = [];

    public void Initialize(string banner, string interstitial, string rewarded)
    {
        (_defaults[AdType.Banner], _defaults[AdType.Interstitial], _defaults[AdType.Rewarded]) = (banner, interstitial, rewarded);
        // The defaults must be set before this, because resolving may fall back on them.
        RefreshAllConfigs(isInitial: true);
    }

    public void RegisterProvider(IAdConfigProvider provider)
    {
        // Goes in behind all providers of equal or higher priority. With 200, 150 and 100
        // registered, a new 150 lands at index 2, so equals are asked in order of registration.
        _providers.Insert(_providers.Count(other => other.Priority >= provider.Priority), provider);
        Log.Info($"[AdConfigResolver] Registered provider: {provider.ProviderName}, Priority: {provider.Priority}");
    }

    public void RefreshAllConfigs(bool isInitial)
    {
        foreach (var type in Enum.GetValues<AdType>())
            RefreshConfig(type, isInitial);
    }

    public void RefreshConfig(AdType type, bool isInitial = false)
    {
        var failures = GetCurrentConfig(type)?.FailedCount ?? 0;
        // Resolve returns a config with a count of 0, so the old count is carried over; otherwise
        // each refresh would forget the failures.
        _currentConfigs[type] = Resolve(type, failures) with { FailedCount = failures };
        if (isInitial)
            SyncToActiveConfig(type);
    }

    public void SyncToActiveConfig(AdType type)
    {
        if (GetCurrentConfig(type) is { } config)
            _activeConfigs[type] = config;
    }

    /// <summary>Chooses anew and puts the choice to use.</summary>
    public AdUnitConfig Activate(AdType type)
    {
        RefreshConfig(type);
        SyncToActiveConfig(type);
        return _activeConfigs[type];
    }

    /// <summary>The latest choice, with the count of failures.</summary>
    public AdUnitConfig? GetCurrentConfig(AdType type) => _currentConfigs.GetValueOrDefault(type);

    /// <summary>The choice that was last loaded or shown.</summary>
    public AdUnitConfig? GetActiveConfig(AdType type) => _activeConfigs.GetValueOrDefault(type);

    public string GetDefaultUnitId(AdType type) => _defaults.GetValueOrDefault(type, "");

    /// <summary>A failure of the default unit does not count.</summary>
    public void RecordLoadFailed(AdType type)
    {
        // Judged by the active config, because a refresh may already have put another choice in
        // the current one.
        if (GetActiveConfig(type) is not { IsFromUserStrategy: true })
            return;
        // The entry exists, since an active config is only ever taken from a current one and
        // entries are not removed.
        var failures = _currentConfigs[type].FailedCount + 1;
        _currentConfigs[type] = _currentConfigs[type] with { FailedCount = failures };
        Log.Info($"[AdConfigResolver] {type} load failed, count: {failures}");
    }

    public void ResetFailedCount(AdType type)
    {
        // Changes the count alone; the unit stays the same until the next refresh asks the
        // providers again.
        if (GetCurrentConfig(type) is { } config)
            _currentConfigs[type] = config with { FailedCount = 0 };
    }

    private AdUnitConfig Resolve(AdType type, int failures)
    {
        foreach (var provider in _providers.Where(provider => provider.IsEnabled))
        {
            var name = provider.ProviderName;
            // At 19 failures a provider is still asked; at 20 each enabled one is skipped and the
            // default below is returned.
            if (failures >= FailedCountMax)
            {
                Log.Info($"[AdConfigResolver] {type} failed count ({failures}) >= max ({FailedCountMax}), skip provider: {name}");
            }
            else if (provider.GetAdUnitId(type) is { Length: > 0 } unitId)
            {
                Log.Info($"[AdConfigResolver] {type} using provider: {name}, UnitId: {unitId}");
                return new AdUnitConfig(type, unitId, provider.GetStrategyId()) { IsFromUserStrategy = true };
            }
        }
        // IsFromUserStrategy stays false here, which keeps this unit's failures out of the count
        // once it is active.
        return new AdUnitConfig(type, GetDefaultUnitId(type));
    }
}
