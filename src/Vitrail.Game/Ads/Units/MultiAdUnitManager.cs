/*
 * Keeps a short list of unit ids for each full-screen type and a load state for each unit, and
 * serves a type only while EnableMultiAdUnit is on. LoadAllUnitsAsync starts the loads with a gap
 * between them, and the Handle methods must then be called with the outcome, as they move a unit
 * from Loading to Ready or Failed. A closed ad returns its unit to NotLoaded, ready for the next
 * round. GetBestReadyUnitId picks the first ready unit in list order.
 */
using Vitrail.Game.Ads.Tracking;

namespace Vitrail.Game.Ads.Units;

/// <summary>Keeps several units of a full-screen type loaded, and prefers them in the order in which they are listed.</summary>
public sealed class MultiAdUnitManager : BaseModule<MultiAdUnitManager>
{
    public const int MaxConcurrentLoad = 3;

    private const int LoadGapMilliseconds = 200;

    private readonly Dictionary<AdType, string[]> _adUnitIds = [];
    /// <summary>
    /// Filled by StateOf on first use and keyed by unit id alone; a state stays when the id lists
    /// change.
    /// </summary>
    private readonly Dictionary<string, AdUnitLoadState> _loadStates = [];
    private string _strategyId = "";

    public static bool EnableMultiAdUnit { get; set; }

    public override string AbKey => "";

    private static float Now => (float)Clock.Elapsed.TotalSeconds;

    /// <summary>A type that has no list here keeps to its single unit.</summary>
    public bool Serves(AdType type) => EnableMultiAdUnit && type != AdType.Banner && _adUnitIds.ContainsKey(type);

    public void SetAdUnitIds(AdType type, string[] unitIds)
    {
        // An empty array takes the type off the list, so Serves turns false for it.
        if (unitIds.Length == 0)
            _adUnitIds.Remove(type);
        // Keeps the first three ids that are not blank: "a", "", "b", "c", "d" gives a, b and c.
        // If only blank ones came, the earlier list stays.
        if (unitIds.Where(id => id != "").Take(MaxConcurrentLoad).ToArray() is not [_, ..] kept)
            return;
        _adUnitIds[type] = kept;
        Note($"Set {type} unit ids: {string.Join(", ", kept)}");
    }

    public string[] GetAdUnitIds(AdType type) => _adUnitIds.GetValueOrDefault(type, []);

    public void SetStrategyId(string strategyId) => _strategyId = strategyId;

    public string GetStrategyId() => _strategyId;

    public AdUnitLoadState? GetLoadState(string unitId) => _loadStates.GetValueOrDefault(unitId);

    /// <summary>
    /// Both have to agree: the state here drops as soon as the ad is marked as shown, and the
    /// wrapper answers for the ad itself.
    /// </summary>
    public bool IsUnitReady(AdType type, string unitId) =>
        GetLoadState(unitId)?.Status == AdUnitLoadStatus.Ready && MaxSdkWrapper.Instance.IsAdReady(type, unitId);

    public bool HasAnyAdReady(AdType type) => EnableMultiAdUnit && GetAdUnitIds(type).Any(id => IsUnitReady(type, id));

    public string? GetBestReadyUnitId(AdType type, bool fallbackToLast = false)
    {
        if (!EnableMultiAdUnit)
            return null;
        if (GetAdUnitIds(type).FirstOrDefault(id => IsUnitReady(type, id)) is { } best)
        {
            Note($"Best ready unit for {type}: {best}");
            return best;
        }
        // The fallback hands out the last listed unit although it is not ready, so the caller
        // cannot take a non-null answer as proof of a loaded ad.
        if (!fallbackToLast || GetAdUnitIds(type) is not [.., var last])
            return null;
        Note($"No ready unit for {type}, fallback to last: {last}");
        return last;
    }

    /// <summary>Asks for every unit that is neither loading nor ready, one after another.</summary>
    public async Task LoadAllUnitsAsync(AdType type, int delayMilliseconds = 0)
    {
        if (!Serves(type))
            return;
        if (delayMilliseconds > 0)
            await Wait.Milliseconds(delayMilliseconds);

        Note($"Loading all {type} units: {string.Join(", ", GetAdUnitIds(type))}");
        // SetAdUnitIds stores a new array instead of changing the old one, so a new list set
        // during the waits leaves this loop on the list it began with.
        foreach (var unitId in GetAdUnitIds(type))
        {
            // The state is read when the unit's turn comes, because callbacks may have changed it
            // during the gaps.
            if (StateOf(unitId).Status == AdUnitLoadStatus.Loading)
            {
                Note($"{unitId} is already loading, skip");
            }
            else if (IsUnitReady(type, unitId))
            {
                Note($"{unitId} is already ready, skip");
            }
            else
            {
                Load(type, StateOf(unitId));
                // Only a started load is followed by the gap: three idle units start at about 0,
                // 200 and 400 milliseconds, while skipped ones cost no time.
                await Wait.Milliseconds(LoadGapMilliseconds);
            }
        }
    }

    public void HandleAdLoaded(AdType type, string unitId)
    {
        if (!Serves(type))
            return;
        var state = StateOf(unitId);
        (state.Status, state.LoadEndTime, state.FailedCount) = (AdUnitLoadStatus.Ready, Now, 0);
        Note($"{unitId} loaded successfully");
    }

    public void HandleAdLoadFailed(AdType type, string unitId)
    {
        if (!Serves(type))
            return;
        // A Failed unit is neither loading nor ready, so the next LoadAllUnitsAsync asks for it
        // again.
        var state = StateOf(unitId);
        (state.Status, state.LoadEndTime, state.FailedCount) = (AdUnitLoadStatus.Failed, Now, state.FailedCount + 1);
        Note($"{unitId} load failed, count: {state.FailedCount}");
    }

    public void HandleAdClosed(AdType type, string unitId)
    {
        if (Serves(type))
            MarkShown(unitId);
    }

    /// <summary>
    /// Keeps the unit from being offered again until a new load succeeds.
    /// </summary>
    public void MarkShown(string unitId) => StateOf(unitId).Status = AdUnitLoadStatus.NotLoaded;

    private static void Note(string message) => Log.Info($"[MultiAdUnitManager] {message}");

    /// <summary>
    /// The state turns to Loading before the wrapper is called, so a callback that arrives during
    /// that call is not overwritten.
    /// </summary>
    private void Load(AdType type, AdUnitLoadState state)
    {
        (state.Status, state.LoadStartTime) = (AdUnitLoadStatus.Loading, Now);
        AdEventTracker.Instance.OnAdLoadStarted(type, state.UnitId, _strategyId);
        AdEventTracker.Instance.StartLoadTimer(state.UnitId);
        MaxSdkWrapper.Instance.LoadAd(type, state.UnitId);
    }

    /// <summary>
    /// Unlike GetLoadState, this creates and stores a NotLoaded state for an id it has not met.
    /// </summary>
    private AdUnitLoadState StateOf(string unitId) => GetLoadState(unitId) ?? (_loadStates[unitId] = new AdUnitLoadState(unitId));
}
