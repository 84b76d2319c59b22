/*
 * Answers each bid request from the settings: the call is journalled, waits until an answer is
 * due, and then gets a bid, an error or nothing as Mode says.
 */
using Microsoft.Extensions.Configuration;

namespace Vitrail.Services.Ads;

/// <summary>Bids the setting "Price" for every slot.</summary>
public sealed class LocalHeaderBidding() : LocalService("HeaderBidding"), IHeaderBidding
{
    private const double DefaultPrice = 0.0005;

    private bool _isLogging;

    public void Initialize(string appId, bool isLogging)
    {
        _isLogging = isLogging;
        Record("start");
    }

    public async Task<AdBid> RequestBid(AdType type, string slotId, (int Width, int Height)? size)
    {
        Record("bid", new() { ["type"] = type.ToString(), ["slot"] = slotId, ["width"] = size?.Width, ["height"] = size?.Height });
        var bid = await Answer<AdBid?>(() => new AdBid(slotId, Settings.GetValue("Price", DefaultPrice)), empty: null);
        if (_isLogging)
            Log.Info($"[{Name}] {type}: {bid?.ToString() ?? "no bid"}");
        // Empty mode is what leaves the bid null; Fail has already thrown inside Answer, so it
        // never reaches the log line above.
        return bid ?? throw new ServiceException("Nobody bids for this slot.");
    }
}
