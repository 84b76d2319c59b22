/*
 * Keeps one entry per unit with its start, stop and retry count. StartLoadTimer opens a new
 * attempt, StopLoadTimer closes it, and GetLoadStatus reads the outcome from both.
 */
namespace Vitrail.Game.Ads.Tracking;

// How long each unit's load takes, and how often it has been retried.
public sealed partial class AdEventTracker
{
    private const float LongestLoadSeconds = 60;

    private readonly Dictionary<string, AdLoadMetrics> _loadMetrics = [];

    public void StartLoadTimer(string unitId)
    {
        // A restart clears the stop time but keeps the retry count, so the status becomes
        // "retrying" after a retry.
        var metrics = MetricsOf(unitId);
        (metrics.Started, metrics.Stopped) = (Clock.Elapsed, null);
    }

    /// <summary>Answers the load's seconds, or -1 for a unit that was never timed.</summary>
    public float StopLoadTimer(string unitId) => _loadMetrics.TryGetValue(unitId, out var metrics)
        ? Math.Min((long)((metrics.Stopped ??= Clock.Elapsed) - metrics.Started).TotalMilliseconds / 1000f, LongestLoadSeconds)
        : -1;

    public void IncrementRetryCount(string unitId) => MetricsOf(unitId).RetryCount++;

    public int GetRetryCount(string unitId, bool clear)
    {
        if (!_loadMetrics.TryGetValue(unitId, out var metrics))
            return 0;
        var count = metrics.RetryCount;
        if (clear)
            metrics.RetryCount = 0;
        return count;
    }

    /// <summary>
    /// Without an ad, a unit with no retries is "loading"; with one retry it is "retrying" while
    /// the timer runs and "failed" once stopped.
    /// </summary>
    public string GetLoadStatus(string unitId, bool hasAd) => hasAd ? "success" : _loadMetrics.GetValueOrDefault(unitId) switch
    {
        null or { RetryCount: 0 } => "loading",
        { Stopped: null } => "retrying",
        _ => "failed",
    };

    private AdLoadMetrics MetricsOf(string unitId) => _loadMetrics.GetValueOrDefault(unitId) ?? (_loadMetrics[unitId] = new());

    private sealed class AdLoadMetrics
    {
        public TimeSpan Started { get; set; } = Clock.Elapsed;

        /// <summary>
        /// Only the first stop sets it, so later ones answer the same time.
        /// </summary>
        public TimeSpan? Stopped { get; set; }

        public int RetryCount { get; set; }
    }
}
