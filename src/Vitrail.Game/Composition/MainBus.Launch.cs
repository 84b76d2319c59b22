/*
 * Records that a launch took place and sets going what follows a successful one. OnLaunchStart is
 * a step of the start-up queue, placed after the critical stage, and runs whether or not the
 * launch data arrived. OnLaunchSuccess is called only when the data is ready; it hides the splash
 * screen, starts the timers and runs the remaining triggers, each shielded from the failure of the
 * others. The daily check belongs to both: it runs at launch and again when the player comes back.
 */
using Vitrail.Game.Account.Login;
using Vitrail.Game.Ads;
using Vitrail.Game.Ads.Tracking;
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.Analytics.Links;
using Vitrail.Game.Composition.Splash;
using Vitrail.Game.Content.Cleaner;
using Vitrail.Game.Progression.Missions;
using Vitrail.Game.Progression.Reminder;

namespace Vitrail.Game.Composition;

// The bookkeeping of a launch, and what a successful one sets going.
public sealed partial class MainBus
{
    private const int TicksPerPlayMinute = 60;

    // A slow launch is reported as a time somewhere in this range, so that outliers do not pile up on one figure.
    private const int LowestLaunchTimeCap = 9000;
    private const int HighestLaunchTimeCap = 11999;

    private static void OnLaunchStart()
    {
        CheckFirstLoadApp();
        CheckDailyLoadApp();
        EventTracker.AppSplashShow();
        EventTracker.SdkInitSuccess();
    }

    private static void CheckFirstLoadApp()
    {
        // The smaller of the measured time and a randomly drawn cap. A launch of 4200 ms is below
        // any cap and is reported as 4200; one of 30000 ms is reported as the cap, say 10437. A
        // launch of 10000 ms stays as it is only if the cap drawn is not lower.
        var launchTime =
            Math.Min(Milliseconds(AppGlobals.TotalLaunchStopwatch), Chance.Range(LowestLaunchTimeCap, HighestLaunchTimeCap + 1));
        if (AppModel.Instance.IsFirstRun)
        {
            // Reading it stamps it.
            _ = AppModel.Instance.FirstRunTime;
            EventTracker.LaunchAppFirst(splashTime: 0, launchTime, Milliseconds(AppGlobals.RequestStopwatch), totalTime: launchTime);
            Device.Shell.RequestNotificationPermission();
        }
        else
        {
            EventTracker.LaunchApp(splashTime: 0, launchTime, totalTime: launchTime);
        }

        // A stopwatch that was never started counts as 0.
        static int Milliseconds(CompStopwatch? stopwatch) => (int)MathF.Round(stopwatch?.ElapsedMilliseconds ?? 0);
    }

    /// <summary>
    /// Also called on later returns to the app, so a day that begins while the game stays open is
    /// counted at the next return.
    /// </summary>
    private static void CheckDailyLoadApp()
    {
        var app = AppModel.Instance;
        if (!app.IsFirstRunTodayRealTime)
        {
            return;
        }

        EventTracker.LaunchAppDaily(app.CurrentNaturalDay);
        CacheCleanerHelper.Instance.StartScan();
        app.ComebackAppDays++;
        app.LastRunTime = Clock.Now;
        EventTracker.SendToFcmToken();
    }

    private static void OnLaunchSuccess()
    {
        Log.Info("OnLaunchSuccess");
        SafeRun(() => SplashController.Instance?.HideSplash());
        SafeRun(GrantPendingReward);
        SafeRun(StartTimer);
        SafeRun(() => RecordBanner.Instance.GameEnter());
        SafeRun(HandleDeepLink);
        SafeRun(Bus.Send<ComEventComebackApp>);
        // Registered after the event above is sent, so the launch's own event does not repeat the
        // daily check that OnLaunchStart has made. Handlers registered earlier, such as the one in
        // MainSystem, do receive it.
        Bus.On<ComEventComebackApp>(_ => CheckDailyLoadApp());
        SafeRun(() => UtilEngine.SetLogEnable(AppModel.DebugMode));
        SafeRun(() => AbPresetHub.Instance.Init());
        SafeRun(PostLaunchTriggers);
    }

    /// <summary>
    /// Logs a failure and lets the next step run. Only what is thrown before the step returns is
    /// caught, not errors in work it leaves running.
    /// </summary>
    private static void SafeRun(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Error($"SafeRun failed: {error}");
        }
    }

    private static void GrantPendingReward()
    {
        if (PendingRewardManager.Instance.IsFunctionActive)
        {
            PendingRewardManager.Instance.CheckAndGrantPendingReward();
        }
    }

    private static void StartTimer()
    {
        ScheduleTask.Every(TicksPerPlayMinute, CountPlayMinute);
        ScheduleTask.Every(1, RollMissionDay);
    }

    private static void CountPlayMinute()
    {
        // Incremented before it is read, so the report includes the minute just played.
        var minutes = ++AppModel.Instance.CurrentPlayMinutes;
        if (AppModel.Instance.IsFirst24Hours)
        {
            EventTracker.OnlineTimeFirst24Hours(minutes);
        }
    }

    /// <summary>
    /// Checked on every tick, so a change of day during play is picked up without a restart.
    /// </summary>
    private static void RollMissionDay()
    {
        if (DailyMissionUtils.Instance.IsNewDay())
        {
            AppModel.Instance.LastTime = Clock.Now.ToDayKey();
            DailyMissionMgr.Instance.RefreshData();
        }
    }

    private static void HandleDeepLink() => ModelDeepLink.Instance.Handle();

    private static void PostLaunchTriggers()
    {
        LoginGuideMgr.Instance.OnLaunch();
        InprogressMgr.Instance.OnLaunch();
    }
}
