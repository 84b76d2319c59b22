/*
 * Builds the local services together and finds them by type, which is how Outside.Get reaches them
 * once this provider is installed. Disposing it disposes each service, which waits for that
 * service's journal to be written.
 */
namespace Vitrail.Services.Local;

/// <summary>A local implementation of every outside service. It needs an installed <see cref="Device"/>.</summary>
public sealed class LocalServices : IServiceProvider, IDisposable
{
    private readonly LocalService[] _services =
    [
        new LocalAnalytics(),
        new LocalAttribution(),
        new LocalSocialEvents(),
        new LocalCrashReporter(),
        new LocalEventUploader(),
        new LocalRemoteConfig(),
        new LocalPushMessaging(),
        new LocalSignInBridge(),
        new LocalSocialLogin(),
        new LocalWebViews(),
        new LocalSharing(),
        new LocalPhotoAlbum(),
        new LocalAdMediation(),
        new LocalHeaderBidding(),
        new LocalAdvertisingId(),
        new LocalIdentityTokens(),
    ];

    public object? GetService(Type serviceType)
    {
        foreach (var service in _services)
        {
            // An interface and a concrete class both match. The first match in array order wins,
            // so asking for LocalService itself gives the LocalAnalytics.
            if (serviceType.IsInstanceOfType(service))
                return service;
        }
        return null;
    }

    /// <summary>Finishes every pending write.</summary>
    public void Dispose()
    {
        foreach (var service in _services)
            service.Dispose();
    }
}
