/*
 * Starts the mediation service and header bidding, then passes load, show and hide calls on to
 * them and the service's events back to listeners. Initialize must come first: it stores the
 * configuration and starts the services once the framework is ready. Until the service reports
 * that it has started, loads and shows are dropped, so callers wait for OnSdkInitialized. A
 * full-screen type's first load goes through a bid when header bidding is on; later loads go
 * straight to the service. The banner differs: one unit is kept at a time, and its bid is asked
 * for separately.
 */
using System.Globalization;

namespace Vitrail.Game.Ads;

/// <summary>The only code that talks to the mediation service and to header bidding.</summary>
public sealed class MaxSdkWrapper : Singleton<MaxSdkWrapper>
{
    /// <summary>A selective start names one unit of each type.</summary>
    public const int SelectiveUnitCount = 3;

    private static readonly (int Width, int Height) PhoneBanner = (320, 50);
    private static readonly (int Width, int Height) TabletBanner = (728, 90);
    private static readonly (int Width, int Height) Video = (320, 480);

    /// <summary>
    /// Add answers true only once per type, so a second interstitial or rewarded load skips the
    /// bid. Banner bids are not recorded here.
    /// </summary>
    private readonly HashSet<AdType> _typesBidFor = [];
    private AdSdkInitConfig _config = new();
    private bool _isInitialized;

    public event Action? OnSdkInitialized;

    public event Action<AdType, string, AdInfo>? OnAdLoaded;

    public event Action<AdType, string, AdErrorInfo>? OnAdLoadFailed;

    public event Action<AdType, string, AdInfo>? OnAdDisplayed;

    public event Action<AdType, string, AdErrorInfo, AdInfo>? OnAdDisplayFailed;

    public event Action<AdType, string, AdInfo>? OnAdClicked;

    public event Action<AdType, string, AdInfo>? OnAdClosed;

    public event Action<AdType, string, AdReward, AdInfo>? OnAdRewardGranted;

    public event Action<AdType, string, AdInfo>? OnAdRevenuePaid;

    public bool IsApsEnabled { get; private set; }

    /// <summary>
    /// Turns true with the first loaded banner and back to false only when LoadBanner changes the
    /// unit; hiding the banner or a failed load leaves it as it is.
    /// </summary>
    public bool IsBannerLoaded { get; private set; }

    /// <summary>Empty until there is a banner.</summary>
    public string CurrentBannerUnitId { get; private set; } = "";

    private static IAdMediation Service => Outside.Ads;

    /// <summary>Returns at once: the services start when the game has launched.</summary>
    public void Initialize(AdSdkInitConfig config)
    {
        // Stored before Start runs, because Start and every later bid read their slots and time
        // limit from it.
        _config = config;
        Start().Forget();
    }

    public void SetExtraParameter(string key, string value) => Service.SetExtraParameter(key, value);

    public void LoadAd(AdType type, string unitId)
    {
        // An early call is dropped, not queued, so the caller has to ask again after
        // OnSdkInitialized.
        if (!_isInitialized)
            return;
        if (type == AdType.Banner)
            LoadBanner(unitId);
        else if (IsApsEnabled && _typesBidFor.Add(type))
            BidAndLoad(type, unitId).Forget();
        else
            Service.Load(type, unitId);
    }

    /// <param name="unitId">Not needed for the banner, of which there is only one.</param>
    public void ShowAd(AdType type, string unitId = "")
    {
        if (!_isInitialized)
            return;
        if (type != AdType.Banner)
            Service.Show(type, unitId);
        else if (CurrentBannerUnitId != "")
            Service.ShowBanner(CurrentBannerUnitId);
    }

    public void HideAd(AdType type)
    {
        // Only the banner can be hidden from here; for the full-screen types the call does
        // nothing.
        if (type == AdType.Banner && CurrentBannerUnitId != "")
            Service.HideBanner(CurrentBannerUnitId);
    }

    /// <summary>
    /// For the banner the unit id is ignored, and the answer concerns the current banner.
    /// </summary>
    public bool IsAdReady(AdType type, string unitId) => type == AdType.Banner ? IsBannerLoaded : Service.IsReady(type, unitId);

    /// <summary>In screen pixels.</summary>
    public float GetBannerHeight() => Service.AdaptiveBannerHeight * Screen.Density;

    /// <summary>
    /// Only fetches the bid and attaches it to the unit; it does not create the banner. The chosen
    /// callback runs after the bid or its error is attached, so a load started from there already
    /// carries it.
    /// </summary>
    public void LoadApsBanner(string unitId, Action onSuccess, Action onFailure)
    {
        Note($"LoadApsBanner called, unitId={unitId}");
        var (slot, size) = Service.IsTablet ? (_config.ApsBannerPad, TabletBanner) : (_config.ApsBannerPhone, PhoneBanner);
        Note($"LoadApsBanner: slotId={slot}, width={size.Width}, height={size.Height}");
        Run().Forget();

        async Task Run()
        {
            var error = await Bid(AdType.Banner, unitId, slot, size);
            Note(error is null ? "APS Banner onSuccess callback" : $"APS Banner onFailedWithError callback: {error.Message}");
            (error is null ? onSuccess : onFailure)();
        }
    }

    public void ShowDebugger() => Service.ShowDebugger();

    private static void Note(string message) => Log.Info($"[MaxSdkWrapper] {message}");

    /// <summary>Attaches the bid, or the reason why there is none, to the unit. Answers that reason.</summary>
    private async Task<ServiceException?> Bid(AdType type, string unitId, string slot, (int, int)? size)
    {
        // A ServiceException, the time limit's included, becomes a return value, so callers can go
        // on to load the ad without a bid.
        try
        {
            Service.SetLocalExtraParameter(type, unitId, "amazon_ad_response", await RequestBidInTime(type, slot, size));
            return null;
        }
        catch (ServiceException error)
        {
            Service.SetLocalExtraParameter(type, unitId, "amazon_ad_error", error);
            return error;
        }
    }

    /// <summary>A bid that has not come within the time limit counts as none, so that the ad goes ahead without it.</summary>
    private async Task<AdBid> RequestBidInTime(AdType type, string slot, (int, int)? size)
    {
        var bid = Outside.HeaderBidding.RequestBid(type, slot, size);
        // With a limit of 3 seconds, a bid answered after 2 is returned, while one still open at 3
        // leads to the exception below. Awaiting the finished bid again yields its value or
        // rethrows its own failure.
        if (await Task.WhenAny(bid, Wait.Unpaused.Seconds(_config.BidTimeoutSeconds)) == bid)
            return await bid;

        // Nobody waits for it any more; a late failure is no fault.
        _ = bid.ContinueWith(static late => late.Exception, TaskContinuationOptions.OnlyOnFaulted);
        // The invariant culture keeps the decimal point in the message, such as 0.5, whatever the
        // player's language.
        throw new ServiceException($"No bid within {_config.BidTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s.");
    }

    private async Task BidAndLoad(AdType type, string unitId)
    {
        // The bid has to be finished before the load, since the service is given its result as a
        // parameter of the unit. Interstitials are asked for without a size.
        await (type == AdType.Rewarded ? Bid(type, unitId, _config.ApsRewards, Video) : Bid(type, unitId, _config.ApsInters, size: null));
        Service.Load(type, unitId);
    }

    private async Task Start()
    {
        await AppGlobals.FrameworkReady;
        if (_config.ApsAppId != "")
        {
            Outside.HeaderBidding.Initialize(_config.ApsAppId, isLogging: AppModel.DebugMode);
            IsApsEnabled = true;
            Note("Amazon APS initialized");
        }

        Service.SetUserId(Outside.Attribution.DeviceId);
        // Subscribed before Initialize is called, so that the event is caught even if it is raised
        // during that call.
        Service.Initialized += OnServiceInitialized;
        // Selective start needs both the switch and exactly three ids; with two ids, for example,
        // units is null and the full start is used.
        var units = _config is { UseSelectiveInit: true, SelectiveUnitIds.Length: SelectiveUnitCount } ? _config.SelectiveUnitIds : null;
        Service.Initialize(_config.SdkKey, units);
        Note(units is null ? "Full initialization" : $"Selective initialization with units: {string.Join(", ", units)}");
    }

    private void OnServiceInitialized()
    {
        // Set before OnSdkInitialized is raised, so its listeners can already read the geography.
        AppModel.ConsentFlowUserGeography = Service.Geography;
        Service.Loaded += (type, unitId, ad) =>
        {
            // The |= keeps an earlier true: when an interstitial loads after the banner, true |
            // false stays true.
            IsBannerLoaded |= type == AdType.Banner;
            OnAdLoaded?.Invoke(type, unitId, ad);
        };
        Service.LoadFailed += (type, unitId, error) => OnAdLoadFailed?.Invoke(type, unitId, error);
        Service.Displayed += (type, unitId, ad) => OnAdDisplayed?.Invoke(type, unitId, ad);
        Service.DisplayFailed += (type, unitId, error, ad) => OnAdDisplayFailed?.Invoke(type, unitId, error, ad);
        Service.Clicked += (type, unitId, ad) => OnAdClicked?.Invoke(type, unitId, ad);
        Service.Hidden += (type, unitId, ad) => OnAdClosed?.Invoke(type, unitId, ad);
        Service.RewardReceived += (type, unitId, reward, ad) => OnAdRewardGranted?.Invoke(type, unitId, reward, ad);
        Service.RevenuePaid += (type, unitId, ad) => OnAdRevenuePaid?.Invoke(type, unitId, ad);
        // Set before the event is raised, because a listener that calls LoadAd straight away would
        // otherwise be ignored.
        _isInitialized = true;
        Note("SDK Initialized");
        OnSdkInitialized?.Invoke();
    }

    private void LoadBanner(string unitId)
    {
        // Asking again for the current unit keeps the existing banner. Another unit replaces it,
        // and the old one is destroyed first so that only one exists.
        if (unitId == CurrentBannerUnitId)
            return;
        if (CurrentBannerUnitId != "")
        {
            Service.HideBanner(CurrentBannerUnitId);
            Service.DestroyBanner(CurrentBannerUnitId);
        }
        (CurrentBannerUnitId, IsBannerLoaded) = (unitId, false);
        // The state is reset before this call, so a load reported during creation is not
        // overwritten with false.
        Service.CreateBanner(unitId, Colour.White.WithAlpha(0));
    }
}
