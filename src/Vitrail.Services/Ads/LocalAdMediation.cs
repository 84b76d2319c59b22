/*
 * Holds what banners and full-screen ads share: the units, consent, start-up and the simulated
 * load. Unit creates a unit on first use, with its behaviour read from the settings. Fetch then
 * leaves an ad or an error in it, and AnnounceLoad turns that into an event. Events about ads go
 * out through Later, which delays them by frames of the unpaused clock.
 */
using Microsoft.Extensions.Configuration;

namespace Vitrail.Services.Ads;

/// <summary>
/// Serves sample ads of its own. An <see cref="AdBehaviour"/> is read from the service's settings, then from the section named for
/// the format, then from "Units:" and the unit id.
/// </summary>
public sealed partial class LocalAdMediation() : LocalService("Ads"), IAdMediation
{
    private const string HouseNetwork = "SampleNetwork";
    private const string BiddingNetwork = "SampleBidder";
    private const float WidestPhone = 0.65f;

    /// <summary>
    /// Keyed by format and id, so one id can serve two formats; kept in order of first use, which
    /// is the order the debugger shows.
    /// </summary>
    private readonly OrderedDictionary<(AdType, string), LocalAdUnit> _units = [];

    public event Action? Initialized;

    public event Action<AdType, string, AdInfo>? Loaded;

    public event Action<AdType, string, AdErrorInfo>? LoadFailed;

    public event Action<AdType, string, AdInfo>? Clicked;

    public event Action<AdType, string, AdInfo>? RevenuePaid;

    public bool IsInitialized { get; private set; }

    public IEnumerable<LocalAdUnit> Units => _units.Values;

    /// <summary>
    /// Unknown until the service has started, whatever the settings say.
    /// </summary>
    public ConsentGeography Geography => IsInitialized ? Settings.GetValue(nameof(Geography), ConsentGeography.Other) : default;

    /// <summary>Whether ads may be personalised; none until the player has said.</summary>
    public bool? HasConsent => bool.TryParse(Device.Store.GetString(ConsentKey), out var consent) ? consent : null;

    /// <summary>
    /// A screen of 1536 by 2048 counts as a tablet, since 1536 is more than 0.65 * 2048 = 1331; for
    /// 1080 by 1920 the limit is 1248, so it does not.
    /// </summary>
    public bool IsTablet => Screen.Size.X > Screen.Size.Y * WidestPhone;

    private string ConsentKey => $"Services.{Name}.Consent";

    public void SetUserId(string userId) => Record("user", new() { ["id"] = userId });

    public void SetExtraParameter(string key, string value) => Record("parameter", new() { ["key"] = key });

    public void SetLocalExtraParameter(AdType type, string unitId, string key, object value)
    {
        var unit = Unit(type, unitId);
        // Whatever the key, a value that is not a bid clears the one before. Fetch uses a bid for
        // one load and then drops it.
        unit.Bid = value as AdBid;
        Record("localParameter", new() { ["type"] = type.ToString(), ["unit"] = unitId, ["key"] = key });
    }

    public void Initialize(string sdkKey, IReadOnlyList<string>? unitIds = null)
    {
        Record("start", new() { ["units"] = unitIds is null ? null : string.Join(',', unitIds) });
        Start().Forget();
    }

    public void ShowDebugger() => Scene.Overlay.AddChild(new AdDebugger(this));

    /// <summary>Fails, as a call from outside may, while the service is set to fail.</summary>
    public async Task ShowConsentForm()
    {
        if (await AnswerDue() == ServiceMode.Fail)
            throw Failure();
        await AskForConsent();
    }

    /// <summary>
    /// The behaviour is read once, when the unit is made, so later changes of the settings do not
    /// reach it.
    /// </summary>
    public LocalAdUnit Unit(AdType type, string unitId)
    {
        if (!_units.TryGetValue((type, unitId), out var unit))
            _units[(type, unitId)] = unit = new LocalAdUnit(type, unitId, ReadBehaviour(type, unitId));
        return unit;
    }

    private async Task AskForConsent()
    {
        // Closing the form without a choice keeps the earlier answer. If there is none, an empty
        // string is stored, which HasConsent reads as null, so the next start asks again where
        // consent is needed.
        var consent = await Scene.Overlay.AddChild(new ConsentForm()).Answer ?? HasConsent;
        Device.Store.SetString(ConsentKey, consent?.ToString() ?? "");
        Record("consent", new() { ["personalised"] = consent });
    }

    private static AdInfo Describe(LocalAdUnit unit, string network, double revenue = 0, WaterfallInfo? waterfall = null) =>
        new(unit.Id, network, unit.Type switch { AdType.Banner => "BANNER", AdType.Interstitial => "INTER", _ => "REWARDED" },
            Revenue: revenue, Waterfall: waterfall);

    private static WaterfallInfo Waterfall(LocalAdUnit unit, string network, string loadState)
    {
        var latency = (long)TimeSpan.FromSeconds(unit.Behaviour.DelaySeconds).TotalMilliseconds;
        return new WaterfallInfo("Default", latency, [new NetworkResponse(network, "Initialized", loadState, latency)]);
    }

    // Chance is asked only when it matters, so that a seeded game plays the same with and without ads.
    private static bool Fills(double share) => share >= 1 || (share > 0 && Chance.Value < share);

    private async Task Start()
    {
        // The returned mode is not looked at, so being set to fail does not by itself stop the
        // start.
        await AnswerDue();
        // Set before Geography is read, which would otherwise be Unknown and keep the form from
        // being shown.
        IsInitialized = true;
        if (Geography == ConsentGeography.Gdpr && HasConsent is null)
            await AskForConsent();
        Initialized?.Invoke();
    }

    private AdBehaviour ReadBehaviour(AdType type, string unitId)
    {
        // The pay set here is a default. Each Bind overwrites the values that its section names,
        // so with Fill 0.5 for the service and 1 for the unit, the unit has 1.
        var behaviour = new AdBehaviour { Revenue = type switch { AdType.Banner => 0.001, AdType.Interstitial => 0.01, _ => 0.02 } };
        try
        {
            Settings.Bind(behaviour);
            Settings.Bind(type.ToString(), behaviour);
            Settings.Bind($"Units:{unitId}", behaviour);
        }
        catch (InvalidOperationException error)
        {
            // Values bound before the bad one stay in force, and the sections after it are not
            // read.
            Log.Warning($"The service {Name} cannot use a setting: {error.Message}");
        }
        return behaviour;
    }

    /// <summary>Looks for an ad, and leaves it or the reason why there is none in the unit.</summary>
    private async Task Fetch(LocalAdUnit unit)
    {
        RecordUnit("load", unit);
        unit.IsLoading = true;
        await Wait.Unpaused.Seconds(unit.Behaviour.DelaySeconds);
        // The bid is read after the waiting, so one attached during the load still counts. It has
        // to beat the unit's own revenue: against 0.01 a bid of 0.03 wins and pays 0.03, while one
        // of 0.01 loses.
        var (mode, behaviour) = (await AnswerDue(), unit.Behaviour);
        var (network, revenue) = unit.Bid is { } bid && bid.Price > behaviour.Revenue
            ? (BiddingNetwork, bid.Price)
            : (HouseNetwork, behaviour.Revenue);

        (unit.IsLoading, unit.Bid, unit.LastError) = (false, null, null);
        if (mode == ServiceMode.Fail || behaviour.FailsToLoad)
            unit.LastError = Failed(AdErrorCode.LoadFailed, "The ad could not be loaded.");
        else if (mode == ServiceMode.Empty || !Fills(behaviour.Fill))
            unit.LastError = Failed(AdErrorCode.NoFill, "No network has an ad.");
        else
            unit.Ad = Describe(unit, network, revenue, Waterfall(unit, network, "AdLoaded"));

        AdErrorInfo Failed(AdErrorCode code, string message) => new(code, message, Waterfall: Waterfall(unit, network, "FailedToLoad"));
    }

    private void AnnounceLoad(LocalAdUnit unit)
    {
        // The error goes first: a banner's unit can hold an earlier ad beside a newer failure.
        if (unit.LastError is { } error)
            LoadFailed?.Invoke(unit.Type, unit.Id, error);
        else if (unit.Ad is { } ad)
            Loaded?.Invoke(unit.Type, unit.Id, ad);
    }

    private void CountImpression(LocalAdUnit unit, AdInfo ad)
    {
        unit.Impressions++;
        RecordUnit("impression", unit);
        Later(() => RevenuePaid?.Invoke(unit.Type, unit.Id, ad));
    }

    private void Click(LocalAdUnit unit, AdInfo ad)
    {
        RecordUnit("click", unit);
        Later(() => Clicked?.Invoke(unit.Type, unit.Id, ad));
    }

    /// <summary>Each callback is a task of its own, so that a listener's exception cannot leave an ad half shown.</summary>
    private static void Later(Action callback, int frames = 1)
    {
        Raise().Forget();

        async Task Raise()
        {
            // Counted on the unpaused clock, because a full-screen ad pauses the game and its
            // events must still arrive meanwhile.
            await Wait.Unpaused.Frames(frames);
            callback();
        }
    }

    private void RecordUnit(string call, LocalAdUnit unit) => Record(call, new() { ["type"] = $"{unit.Type}", ["unit"] = unit.Id });
}
