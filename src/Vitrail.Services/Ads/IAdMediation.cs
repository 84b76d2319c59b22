namespace Vitrail.Services.Ads;

/// <summary>Loads and shows the ads of many networks. Each event names the format and the unit id.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    event Action<AdType, string, AdInfo>? Loaded;

    event Action<AdType, string, AdErrorInfo>? LoadFailed;

    /// <summary>Each full-screen show ends with exactly one <see cref="Hidden"/> or <see cref="DisplayFailed"/>.</summary>
    event Action<AdType, string, AdInfo>? Displayed;

    event Action<AdType, string, AdErrorInfo, AdInfo>? DisplayFailed;

    event Action<AdType, string, AdInfo>? Clicked;

    event Action<AdType, string, AdInfo>? Hidden;

    event Action<AdType, string, AdReward, AdInfo>? RewardReceived;

    event Action<AdType, string, AdInfo>? RevenuePaid;

    ConsentGeography Geography { get; }

    bool IsTablet { get; }

    /// <summary>Of a banner as wide as the screen, in density-independent points.</summary>
    float AdaptiveBannerHeight { get; }

    void SetUserId(string userId);

    void SetExtraParameter(string key, string value);

    /// <summary>Attaches something, such as an <see cref="AdBid"/>, to a unit's next load.</summary>
    void SetLocalExtraParameter(AdType type, string unitId, string key, object value);

    /// <param name="unitIds">When given, only the networks of these units are started ahead of time.</param>
    void Initialize(string sdkKey, IReadOnlyList<string>? unitIds = null);

    /// <summary>Loads a full-screen ad.</summary>
    void Load(AdType type, string unitId);

    bool IsReady(AdType type, string unitId);

    /// <summary>Shows a full-screen ad, which pauses the game until it is closed.</summary>
    void Show(AdType type, string unitId);

    /// <summary>Makes a hidden banner at the bottom of the screen. It loads, retries and refreshes by itself.</summary>
    void CreateBanner(string unitId, Colour background);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void DestroyBanner(string unitId);

    void ShowDebugger();

    /// <summary>Asks whether ads may be personalised, and ends when the player has answered.</summary>
    Task ShowConsentForm();
}
