/*
 * Turns a paid impression into a listener event, into play and reward events for full-screen ads,
 * and into a revenue record. A full-screen ad is recorded at once, while a banner only adds to a
 * stored count and sum until a batch is full. Both ways end in ReportAdRevenue, which runs inside
 * Attempt, so a failing report is logged and stops nothing after it.
 */
using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

// Full-screen revenue is reported for each impression; banner revenue in batches, which outlast the run.
public sealed partial class AdEventTracker
{
    private const int BannerBatchSize = 10;
    private const string BannerCountKey = "BannerRevenueCount";
    private const string BannerSumKey = "BannerRevenueSum";

    /// <summary>Being paid for is what makes an ad count as played.</summary>
    public void OnAdRevenuePaid(AdType type, string unitId, string trigger, AdInfo ad)
    {
        Tell(new(AdEventType.RevenuePaid, type, unitId, null, trigger, ad.NetworkName, ad.Revenue, RawAdInfo: ad));
        if (type == AdType.Banner)
        {
            HandleBannerRevenue(ad).Forget();
            return;
        }

        if (type == AdType.Rewarded)
        {
            EventTracker.RewardADStartPlay(trigger, ad.NetworkName, ad, unitId);
            EventTracker.RewardADGetRewards(trigger, unitId);
        }
        else
        {
            EventTracker.IntersADStartPlay(trigger, ad.NetworkName, ad, unitId);
        }
        ReportAdRevenue(ad, ad.Revenue);
    }

    /// <summary>
    /// The value is passed apart from the ad because a banner batch reports a sum, not the revenue
    /// of the ad it names.
    /// </summary>
    private static void ReportAdRevenue(AdInfo ad, double value) => Attempt(nameof(ReportAdRevenue), () => EventTracker.OnAdRevenue(new()
    {
        ["ad_platform"] = "Applovin",
        ["ad_source"] = ad.NetworkName,
        ["ad_format"] = ad.AdFormat,
        ["ad_unit_name"] = ad.AdUnitIdentifier,
        ["ad_placement"] = ad.Placement,
        ["value"] = value,
        ["currency"] = EventTracker.Currency,
    }));

    private static async Task HandleBannerRevenue(AdInfo ad)
    {
        await Wait.NextFrame();
        Attempt(nameof(HandleBannerRevenue), () =>
        {
            var count = Device.Store.GetInt(BannerCountKey) + 1;
            // Read and written in the invariant culture, so a sum stored under one locale still
            // parses under another.
            var sum = double.Parse(Device.Store.GetString(BannerSumKey, "0"), CultureInfo.InvariantCulture) + ad.Revenue;
            // With 9 stored, this impression makes 10: the sum of all ten goes out under this last
            // ad's details, and both counters return to 0.
            if (count >= BannerBatchSize)
            {
                ReportAdRevenue(ad, sum);
                (count, sum) = (0, 0);
            }
            Device.Store.SetInt(BannerCountKey, count);
            Device.Store.SetString(BannerSumKey, sum.ToString(CultureInfo.InvariantCulture));
        });
    }
}
