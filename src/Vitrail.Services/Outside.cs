namespace Vitrail.Services;

/// <summary>
/// The game's one door to the outside services. The host installs them before any game code runs. They are called on the main
/// loop, and answer on it in a later frame.
/// </summary>
public static class Outside
{
    private static IServiceProvider? _services;

    public static IAnalytics Analytics => Get<IAnalytics>();

    public static IAttribution Attribution => Get<IAttribution>();

    public static ISocialEvents Social => Get<ISocialEvents>();

    public static ICrashReporter CrashReporter => Get<ICrashReporter>();

    public static IEventUploader Uploader => Get<IEventUploader>();

    public static IRemoteConfig RemoteConfig => Get<IRemoteConfig>();

    public static IPushMessaging Push => Get<IPushMessaging>();

    public static ISignInBridge SignIn => Get<ISignInBridge>();

    public static ISocialLogin SocialLogin => Get<ISocialLogin>();

    public static IWebViews WebViews => Get<IWebViews>();

    public static ISharing Sharing => Get<ISharing>();

    public static IPhotoAlbum Album => Get<IPhotoAlbum>();

    public static IAdMediation Ads => Get<IAdMediation>();

    public static IHeaderBidding HeaderBidding => Get<IHeaderBidding>();

    public static IAdvertisingId AdvertisingId => Get<IAdvertisingId>();

    public static IIdentityTokens IdentityTokens => Get<IIdentityTokens>();

    public static void Install(IServiceProvider services) => _services = services;

    /// <summary>The installed service of an interface, or of a class such as <see cref="LocalAnalytics"/>.</summary>
    public static T Get<T>() where T : class =>
        _services?.GetService(typeof(T)) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} is installed.");
}
