using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Decides which revenue records are sent on. This one sends them all.</summary>
public class AroRuleBase
{
    protected const string Banner = "BAN";
    protected const string Interstitial = "INT";
    protected const string Rewarded = "RV";

    public virtual void SetRule(string value)
    {
    }

    public virtual void PushAro(EventParameters revenues) => Push(revenues);

    public virtual string GetDebugStatus() => "";

    protected static void Push(EventParameters revenues) => EventTracker.SendRevenueToAro(revenues);

    protected static double ValueOf(EventParameters revenues) => revenues.GetValueOrDefault("value") as double? ?? 0;

    /// <summary>The record's ad type, as rules spell it.</summary>
    protected static string TypeOf(EventParameters revenues) => revenues.GetValueOrDefault("ad_format") switch
    {
        "INTER" => Interstitial,
        "REWARDED" => Rewarded,
        _ => Banner,
    };
}
