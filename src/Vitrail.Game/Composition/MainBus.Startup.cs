/*
 * Runs the start-up as a queue of steps and reports the outcome to the splash screen. Registering
 * the models and systems fills the two lists of async initialisers, which is why both
 * registrations come before the critical stage that runs the first list. Once the queue is empty,
 * the launch result is dispatched and the second list is run. A failure shows the splash screen's
 * failure state with RetryLoad as its action, which enters CoreInitAsync again and goes on from
 * what is left.
 */
using Vitrail.Game.Account.Login;
using Vitrail.Game.Ads;
using Vitrail.Game.Ads.Units;
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Identifiers;
using Vitrail.Game.Analytics.RemoteEvents;
using Vitrail.Game.Composition.Launch;
using Vitrail.Game.Composition.Splash;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Home.Daily;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Home.Library;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Opening;
using Vitrail.Game.Prayer;
using Vitrail.Game.Progression.Achievements;
using Vitrail.Game.Progression.Missions;

namespace Vitrail.Game.Composition;

// From an empty container to the launch's result, and again from a failure to the next result.
public sealed partial class MainBus
{
    private const int CriticalConcurrency = 3;
    private const int CriticalBudgetSeconds = 20;
    private const int DeferredConcurrency = 2;

    // A step leaves the queue when it has ended well, so a retry goes on from the one that threw.
    private readonly Queue<Func<Task>> _stepsLeft = [];
    /// <summary>
    /// Set once the critical stage has ended, in time or not. Before that, a retry has no launch
    /// loading to repeat and just resumes the queue.
    /// </summary>
    private bool _hasRunCriticalInit;
    private bool _hasStartedDeferredInit;

    /// <summary>Starts the start-up, which reports its result to the splash screen. Call it once.</summary>
    public void InitGameFramework() => InitGameFrameworkAsync().Forget();

    private Task InitGameFrameworkAsync()
    {
        // Must come before the steps are queued: the Stop method below is bound to this very
        // stopwatch when it is queued, not when the step runs.
        AppGlobals.TotalLaunchStopwatch = CompStopwatch.StartNew();
        Then(RegisterModelsAsync);
        Then(RegisterSystemsAsync);
        Then(NativeUtil.UpdateRefreshRate);
        Then(FastPref.Init);
        Then(() => Wait.Frames(1));
        Then(ModelMonitor.Instance.Start);
        Then(RunCriticalInitAsync);
        // Stopped before OnLaunchStart, which reports the elapsed time. The steps after it are
        // therefore not part of the launch time.
        Then(AppGlobals.TotalLaunchStopwatch.Stop);
        Then(OnLaunchStart);
        Then(Starter.Instance.Init);
        Then(InitModulesAsync);
        return CoreInitAsync();
    }

    private void Then(Func<Task> step) => _stepsLeft.Enqueue(step);

    /// <summary>
    /// Wraps a synchronous step. What it throws surfaces where the queue awaits it, as with an
    /// asynchronous one.
    /// </summary>
    private void Then(Action step) => Then(() =>
    {
        step();
        return Task.CompletedTask;
    });

    private void RetryLoad() => CoreInitAsync().Forget();

    private async Task CoreInitAsync()
    {
        try
        {
            // False on the first pass. On a retry it is true only if the critical stage has ended
            // without launch data; if a later step threw while the data was ready, the loading is
            // not repeated.
            if (_hasRunCriticalInit && !MainSystem.Instance.LaunchDataReady)
            {
                await RetryLoadAsync();
            }

            // The step is only peeked at, and removed after it has ended without an exception. If
            // InitModulesAsync throws, it alone is left, and a retry runs just that. With an empty
            // queue a retry goes straight to the result.
            for (; _stepsLeft.TryPeek(out var step); _stepsLeft.Dequeue())
            {
                await step();
            }

            DispatchLaunchResult();
            // Reached after a failed launch as well, since the deferred work does not wait for
            // launch data.
            await RunDeferredInitTasksAsync();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            OnLaunchFailed();
        }
    }

    private static async Task RetryLoadAsync()
    {
        // Cleared before loading, because launch data that arrives while the flag is set is not
        // used. The loading below is awaited directly, without the time budget of the critical
        // stage.
        MainSystem.Instance.ResetCriticalInitTimeoutFlag();
        ModuleSwitch.IsLaunchRetried = true;
        await MainSystem.Instance.AsyncInit();

        // The module starts are not run again, but the one that stayed off for want of launch data may start now.
        PrayerPlusMgr.Instance.Init();
    }

    /// <summary>
    /// The critical argument only chooses the list that a model's AsyncInit joins. Registration and
    /// OnInit happen here for both batches, while the queued initialisers wait for later steps.
    /// </summary>
    private async Task RegisterModelsAsync()
    {
        await InitRunner.RunBatchedInitAsync(
            "critical models",
            () => InitModel(new ApiModel(), critical: true),
            () => InitModel(new ConfigModel(), critical: true),
            () => InitModel(new PlayerModel(), critical: true));
        await InitRunner.RunBatchedInitAsync(
            "deferred models",
            () => InitModel(new ScheduleModel(), critical: false),
            () => InitModel(new GamingModel(), critical: false),
            () => InitModel(new KeyModel(), critical: false),
            () => InitModel(new LibraryModel(), critical: false),
            () => InitModel(new DailyModel(), critical: false),
            () => InitModel(new GalleryModel(), critical: false),
            () => InitModel(new ThemeModel(), critical: false));
    }

    /// <summary>
    /// MainSystem is among the critical ones because its AsyncInit loads the launch data on which
    /// the launch result depends.
    /// </summary>
    private async Task RegisterSystemsAsync()
    {
        await InitRunner.RunBatchedInitAsync(
            "critical systems",
            () => InitSystem(new NetworkSystem(), critical: true),
            () => InitSystem(new CacheSystem(), critical: true),
            () => InitSystem(new EventTrackSystem(), critical: true),
            () => InitSystem(new MainSystem(), critical: true),
            () => InitSystem(new GallerySystem(), critical: true));
        await InitRunner.RunBatchedInitAsync(
            "deferred systems",
            () => InitSystem(new AdSystem(), critical: false),
            () => InitSystem(new GamingSystem(), critical: false));
    }

    private async Task RunCriticalInitAsync()
    {
        var inTime = await InitRunner.RunThrottledAsync("critical", _criticalInitFactories, CriticalConcurrency, CriticalBudgetSeconds);
        _hasRunCriticalInit = true;
        // Running out of time does not stop the queue. Marking it also clears LaunchDataReady, so
        // the remaining steps still run and the dispatch then takes the failure branch.
        if (!inTime)
        {
            MainSystem.Instance.MarkCriticalInitTimedOut();
            Log.Error($"Critical init timed out after {CriticalBudgetSeconds}s");
        }
    }

    /// <summary>
    /// PrayerPlusMgr is also started by RetryLoadAsync, so its Init has to bear being called more
    /// than once.
    /// </summary>
    private static Task InitModulesAsync() => InitRunner.RunBatchedInitAsync(
        "modules",
        () => RemoteEventMgr.Instance.Init(),
        () => DeviceIDMgr.Instance.Init(),
        () => AchievementMgr.Instance.Init(),
        () => DailyMissionMgr.Instance.Init(),
        () => ADByUserMgr.Instance.Init(),
        () => Uid2Mgr.Instance.Init(),
        () => UserMgr.Instance.Init(),
        () => PrayerPlusMgr.Instance.Init());

    private void DispatchLaunchResult()
    {
        if (MainSystem.Instance.LaunchDataReady)
        {
            OnLaunchSuccess();
            AppGlobals.MarkLaunched();
        }
        else
        {
            OnLaunchFailed();
        }
    }

    /// <summary>
    /// Without a splash controller nothing is shown, and no retry is offered from here.
    /// </summary>
    private void OnLaunchFailed() => SplashController.Instance?.ShowFailed(RetryLoad);

    private async Task RunDeferredInitTasksAsync()
    {
        if (!_hasStartedDeferredInit)
        {
            // Set before the await, so a retry made while the deferred work is still running does
            // not start it a second time. No time budget is passed for this stage.
            _hasStartedDeferredInit = true;
            await InitRunner.RunThrottledAsync("deferred", _deferredInitFactories, DeferredConcurrency);
            UtilLog.Info("Non-critical tasks have been completed.");
        }
    }
}
