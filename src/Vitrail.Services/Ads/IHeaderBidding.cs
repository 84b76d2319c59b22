namespace Vitrail.Services.Ads;

/// <summary>An auction ahead of the mediation service, whose winning bid competes with that service's own networks.</summary>
public interface IHeaderBidding
{
    void Initialize(string appId, bool isLogging);

    /// <param name="size">None for an interstitial, which takes the whole screen.</param>
    /// <exception cref="ServiceException">Nobody bids.</exception>
    Task<AdBid> RequestBid(AdType type, string slotId, (int Width, int Height)? size);
}
