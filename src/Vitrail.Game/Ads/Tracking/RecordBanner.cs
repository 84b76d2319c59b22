/*
 * Counts banner requests, impressions and failures in CacheMgr and sends the four totals to
 * analytics as one report. Among the counting methods only AddRequestNum can set off a report, as
 * the others just add one. GameEnter sends what is left from before, and SendServer puts all four
 * counters back to zero.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Four stored banner counters, reported together and then started afresh.</summary>
public sealed class RecordBanner : Singleton<RecordBanner>
{
    private const int RequestsPerReport = 20;
    private const string Requests = "BannerRequestNum";
    private const string Impressions = "BannerImpressionsNum";
    private const string LoadFailures = "BannerLoadFailure";
    private const string ShowFailures = "BannerShowFailure";

    private static CacheMgr Cache => CacheMgr.Instance;

    public int GetBannerRequestNum() => Cache.GetInt(Requests);

    public int GetBannerShowSuccessNum() => Cache.GetInt(Impressions);

    public int GetBannerLoadFailureNum() => Cache.GetInt(LoadFailures);

    public int GetBannerShowFailureNum() => Cache.GetInt(ShowFailures);

    public void AddRequestNum()
    {
        // Counted before the check, so the request that fills the batch belongs to it: 19 becomes
        // 20, the report goes out, and the next request counts as 1.
        Count(Requests);
        CheckRequest();
    }

    public void AddBannerShowSuccess() => Count(Impressions);

    public void AddBannerLoadFail() => Count(LoadFailures);

    public void AddShowFailure() => Count(ShowFailures);

    public void CheckRequest()
    {
        if (GetBannerRequestNum() >= RequestsPerReport)
            SendServer();
    }

    /// <summary>Reports what the last run left over.</summary>
    public void GameEnter()
    {
        // Impressions or failures without a request start no report; they stay stored for the next
        // one.
        if (GetBannerRequestNum() > 0)
            SendServer();
    }

    public void SendServer()
    {
        // Has to read the counters before the loop below clears them.
        EventTracker.RecordBanner(GetBannerRequestNum(), GetBannerShowSuccessNum(), GetBannerLoadFailureNum(), GetBannerShowFailureNum());
        foreach (var key in (string[])[Impressions, Requests, LoadFailures, ShowFailures])
            Cache.SetInt(key, 0);
    }

    private static void Count(string key) => Cache.SetInt(key, Cache.GetInt(key) + 1);
}
