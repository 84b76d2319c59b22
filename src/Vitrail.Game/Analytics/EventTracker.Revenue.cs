/*
 * Passes ad revenue on to the places that count it, and sends events whose names are given at run
 * time. OnAdRevenue is the main path: it sends the general event, then hands the revenue to
 * AroHelper, to the tracking system and to attribution, and last to listeners inside the game.
 * Calls on _eventTrackSystem are skipped while it is null, but Send and AroHelper do not depend on
 * it here.
 */
using System.Globalization;
using Vitrail.Game.Ads.Tracking;
using Vitrail.Game.Analytics.Uploading;

namespace Vitrail.Game.Analytics;

// Ad revenue, and the events that are defined remotely.
public static partial class EventTracker
{
    internal const string Currency = "USD";

    private const string MediationNetwork = "ApplovinMax";

    /// <summary>Reports one paid impression, or one batch of banners, to everybody who counts revenue.</summary>
    /// <param name="revenues">Holds at least "value", a double, "ad_source" and "ad_format".</param>
    public static void OnAdRevenue(EventParameters revenues)
    {
        var value = revenues["value"];
        // Accepts a boxed number or text; the invariant culture keeps a text such as "0.5" from
        // being read by the device's own decimal sign.
        var revenue = Convert.ToDouble(value, CultureInfo.InvariantCulture);

        var parameters = Income(revenue);
        parameters["af_revenue"] = revenue;
        parameters["messaging_medium"] = revenues["ad_source"];
        parameters["classification"] = revenues["ad_format"];
        Send("ad_revenue_default", parameters);
        // Flushes straight after the revenue event is sent, before the other receivers are called.
        TrackDataMgr.Instance.Flush();

        AroHelper.Instance.SendAro(revenues);
        _eventTrackSystem?.SendTrackEvent("Ad_Impression_Revenue", revenues, firebaseOnly: true);
        SendRevenueToAttribution(revenues, revenue);

        // Listeners run last and inside a try, so one that throws is logged and neither stops the
        // reports above nor reaches the caller.
        try
        {
            NotifyMgr.Instance.Notify.Dispatch(NotifyKey.AdRevenue, revenue);
        }
        catch (Exception error)
        {
            UtilLog.LogError(error.ToString());
        }
    }

    /// <summary>
    /// Goes through the tracking system with firebaseOnly set, not through AroHelper as OnAdRevenue
    /// does.
    /// </summary>
    public static void SendRevenueToAro(EventParameters revenues) =>
        _eventTrackSystem?.SendTrackEvent("ad_impression", revenues, firebaseOnly: true);

    public static void SendAroPolicy(string policy, string value) =>
        Send("aro_gg_policy", new() { ["policy"] = policy, ["value"] = value });

    public static void SendValueReturn(string eventName, double revenue, EventTrackPlatform platform) =>
        _eventTrackSystem?.SendCustomEvent(platform, eventName, Income(revenue));

    /// <summary>
    /// The cast to float keeps about seven significant digits.
    /// </summary>
    public static void SendRevenueToFb(double revenue) => _eventTrackSystem?.FbLogAdImpression((float)revenue);

    public static void SendCustomEvent(string eventName, EventTrackPlatform platform) =>
        _eventTrackSystem?.SendCustomEvent(platform, eventName);

    /// <summary>
    /// Currency and amount are each written under two keys. OnAdRevenue adds the amount a third
    /// time, as "af_revenue".
    /// </summary>
    private static EventParameters Income(double revenue) =>
        new() { ["financial_worth"] = Currency, ["currency"] = Currency, ["income"] = revenue, ["value"] = revenue };

    /// <summary>
    /// Catches its own failures, so OnAdRevenue still goes on to notify the listeners.
    /// </summary>
    private static void SendRevenueToAttribution(EventParameters revenues, double revenue)
    {
        try
        {
            var data = new AttributionRevenue(TextOf("ad_source") ?? "", MediationNetwork, Currency, revenue);
            _eventTrackSystem?.AfLogAdRevenue(data, new OrderedDictionary<string, string?>
            {
                ["country"] = AppUtil.GetDeviceCountryCode(),
                ["ad_unit"] = TextOf("ad_unit_name"),
                ["ad_type"] = TextOf("ad_format"),
                ["placement"] = TextOf("ad_placement"),
            });
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        // A missing key or a value that is not a string gives null. The ad source then becomes an
        // empty text, while the other entries stay null.
        string? TextOf(string key) => revenues.GetValueOrDefault(key) as string;
    }
}
