/*
 * Loads the configuration service's values and answers lookups from them. Init waits for
 * AppGlobals.FirebaseReady, sets defaults, activates what an earlier run fetched, fetches anew,
 * and applies the result. Failures along the way are logged and the fetch outcome is reported as
 * an event. Whatever happens, Init ends by completing RemoteConfigManager.FirebaseRemoteReady, so
 * waiting code is released even when there are no values.
 */
using Vitrail.Game.Analytics.Adapters;
using Vitrail.Game.Discovery.Recommendations;

namespace Vitrail.Game.Analytics.Configuration;

/// <summary>
/// The configuration service's values, which are the experiment values. A run uses what the run before it fetched, so that nothing
/// changes under the player's hands; only a run that finds none uses its own fetch.
/// </summary>
public sealed class RemoteConfigFirebase
{
    /// <summary>
    /// RemoteConfigHome reads the same key from the launch dictionary, but passes it to
    /// UpdateConfigEnable; the value from here goes to UpdateConfigAbTest.
    /// </summary>
    private const string RecommendKey = "recommend_enable";

    /// <summary>
    /// Null until an activation or a fetch succeeds; until then lookups find nothing and GetAll is
    /// empty.
    /// </summary>
    private IReadOnlyDictionary<string, ConfigValue>? _remoteValues;

    public bool FetchSuccess { get; private set; }

    public bool ActivateSuccess { get; private set; }

    public bool Fetching { get; private set; }

    private static IRemoteConfig Frc => Outside.RemoteConfig;

    private string ValuesText => string.Concat(GetAll().Select(entry => $"{{{entry.Key},{entry.Value}}}"));

    public bool IsHas(string key) => GetValue(key) is not null;

    public ConfigValue? GetValue(string key) => _remoteValues?.TryGetValue(key, out var value) == true ? value : null;

    /// <summary>
    /// A missing key gives IsHas false and Data false, so callers must check IsHas to tell it from
    /// a remote false.
    /// </summary>
    public DataFirebase GetFirebaseBool(string key) => GetValue(key) is { } value ? new(IsHas: true, value.AsBool) : default;

    public OrderedDictionary<string, string> GetAll() =>
        new(_remoteValues?.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Text)) ?? []);

    internal async Task Init()
    {
        UtilLog.LogWarning("RemoteConfigFirebase Init");
        try
        {
            // Returning here still runs the finally block, which releases the waiters.
            if (!await AppGlobals.FirebaseReady.Task || TrackerFirebase.IsDevelopmentBuild)
                return;

            await Wait.NextFrame();
            SetDefaults();
            try
            {
                await FetchConfig();
            }
            catch (Exception error)
            {
                UtilLog.LogError($"RemoteConfigFirebase FetchConfig Error:{error.Message}");
            }
            // Runs after a failed fetch too, because values activated from an earlier run still
            // count.
            ApplyConfig();
        }
        finally
        {
            RemoteConfigManager.FirebaseRemoteReady.TrySetResult();
        }
    }

    private static Dictionary<string, object> GetDefaults()
    {
        UtilLog.LogWarning("FirebaseRemoteReady GetDefaults");
        return new() { [RecommendKey] = true };
    }

    private static void SetDefaults()
    {
        // A failure is only logged, so the fetch goes ahead without defaults.
        try
        {
            Frc.SetDefaults(GetDefaults());
        }
        catch (Exception error)
        {
            UtilLog.LogError($"RemoteConfigFirebase SetDefaultsAsync Error:{error.Message}");
        }
    }

    private async Task FetchConfig()
    {
        UtilLog.LogWarning("FirebaseRemoteReady FetchConfig");
        try
        {
            // Must come before the fetch: activating afterwards would put the new values into
            // force during this run. If it fails, ActivateSuccess stays false and OnFetched tries
            // again.
            await Activate();
        }
        catch (Exception error)
        {
            UtilLog.LogError($"Failed to activate last: {Describe(error)}");
        }

        try
        {
            Fetching = true;
            await Frc.Fetch();
            var info = Frc.Info;
            UtilLog.LogWarning($"info.LastFetchStatus {info.Status}");
            Fetching = false;

            if (info.Status == FetchStatus.Success)
                await OnFetched(info);
            else
                OnNotFetched(info);
        }
        catch (Exception error)
        {
            // Fetch may throw before the reset above is reached, so the flag is cleared here too.
            Fetching = false;
            DebugLogger.LogError($"Fetch failed - {Describe(error)}", "Firebase remote config");
            ReportFailure();
        }
    }

    private async Task Activate()
    {
        // A false answer leaves values and flag as they were.
        if (await Frc.Activate())
        {
            _remoteValues = Frc.AllValues;
            ActivateSuccess = true;
        }
    }

    private async Task OnFetched(FetchInfo info)
    {
        // If run 1 finds nothing to activate, it activates its own fetch here. If run 2 then
        // activates those values at its start, it skips this block, and what it fetches waits for
        // a later run.
        if (!ActivateSuccess)
        {
            await Activate();
            UtilLog.LogWarning($"Remote data loaded and ready (last fetch time {info.FetchTime:s}).");
            if (ActivateSuccess)
                UtilLog.LogWarning($"_remoteValues {ValuesText}");
            else
                UtilLog.LogError("Failed to activate");
        }

        // When activation has yielded no entries, whatever the service currently holds is taken
        // instead.
        if (_remoteValues is not { Count: > 0 })
            _remoteValues = Frc.AllValues;
        FetchSuccess = true;
        // Sent only after the values and FetchSuccess are set, so that listeners can read both.
        Bus.Send<ComEventFrcCompleted>();
        EventTracker.FirebaseRemoteConfigState("success", ValuesText);
    }

    private static void OnNotFetched(FetchInfo info)
    {
        // A pending fetch is reported as a failure as well, and so are causes that match no branch
        // and log nothing.
        if (info.Status == FetchStatus.Pending)
            UtilLog.LogError("Latest Fetch call still pending.");
        else if (info.Failure == FetchFailure.Throttled)
            UtilLog.LogError($"Fetch throttled until {info.ThrottledUntil:s}");
        else if (info.Failure == FetchFailure.Error)
            UtilLog.LogError("Fetch failed for unknown reason");
        ReportFailure();
    }

    private static void ReportFailure() => EventTracker.FirebaseRemoteConfigState("false", "null");

    private void ApplyConfig()
    {
        UtilLog.LogWarning("FirebaseRemoteReady ApplyConfig");
        foreach (var (key, text) in GetAll())
            UtilLog.LogWarning($"FirebaseRemoteReady remote config {key} {text}");
        // Without this key, RecommendHelper is left untouched.
        if (GetValue(RecommendKey) is { } recommend)
            RecommendHelper.Instance.UpdateConfigAbTest(recommend.AsBool);
    }

    private static string Describe(Exception error) =>
        $"{error.GetType().Name}: {error.Message}\nInner: {error.InnerException?.GetType().Name}: {error.InnerException?.Message}"
        + $"\nStack: {error.StackTrace}";
}
