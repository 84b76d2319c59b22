using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Home.Daily;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Prepares the launch, keeps its data fresh, and holds the flags that decide whether it succeeded.</summary>
public sealed partial class MainSystem : BaseSystem
{
    private static readonly TimeSpan RefreshAge = TimeSpan.FromHours(1);

    private readonly DebugLogger _logger = new("MainSystem");
    private DateTime _lastFetchTime;
    private bool _isPrepared;

    /// <summary>The critical stage ran out of time. Until a retry, launch data that arrives is not used.</summary>
    public bool CriticalInitTimedOut { get; private set; }

    public bool LaunchDataReady { get; internal set; }

    public static bool ShouldRefreshLaunchData(DateTime last) => Clock.Now - last > RefreshAge || !UtilTime.IsSameDay(last, Clock.Now);

    /// <summary>Runs for the launch and again for every retry, which repeats only the loading.</summary>
    public override async Task AsyncInit()
    {
        if (!_isPrepared)
        {
            await TryInitOfflineCacheAsync();
            InitDailyData();
            Bus.On<ComEventComebackApp>(OnComEventComebackApp);
            _isPrepared = true;
        }

        AppGlobals.RequestStopwatch = CompStopwatch.StartNew();
        await ModelLaunch.Instance.LoadDataAsync();
    }

    public void MarkCriticalInitTimedOut() => (CriticalInitTimedOut, LaunchDataReady) = (true, false);

    public void ResetCriticalInitTimeoutFlag() => CriticalInitTimedOut = false;

    /// <summary>For the developer panel: pretends that the launch data was fetched so long ago.</summary>
    public void DebugSetFetchAge(TimeSpan age) => _lastFetchTime = Clock.Now - age;

    private static Task TryInitOfflineCacheAsync() =>
        AppModel.Instance.IsFirstRun ? CacheSystem.Instance.InitOfflineCache() : Task.CompletedTask;

    private static void InitDailyData() =>
        DailyModel.Instance.DailyDataList = new DailyDataList(ApiModel.Instance, NetworkSystem.Instance, CacheSystem.Instance);

    private void OnComEventComebackApp(ComEventComebackApp comeback)
    {
        if (ShouldRefreshLaunchData(_lastFetchTime))
        {
            Log.Info("UpdateDataAsync");
            ModelLaunch.Instance.UpdateData();
        }
    }
}
