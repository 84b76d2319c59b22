/*
 * Runs two repeating tasks for one visit, a ten-second save and a one-second game timer, and keeps
 * the counters that its decisions rest on. GamingController starts both, reports each new fill
 * through OnPaintOneCell and stops both on leaving. The counters live in shared models, not here.
 */
using Vitrail.Game.Ads;
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Opening;
using Vitrail.Game.Progression.Treasure;

namespace Vitrail.Game.Painting.Playing;

/// <summary>The painting page's clocks, and its decisions that hang on counters.</summary>
public sealed class GameMgr
{
    private const int SaveSeconds = 10;

    private ScheduleTask? _taskSaveProgress;
    private ScheduleTask? _taskGameTimer;

    private static GamingModel Model => GamingModel.Instance;

    private static ConfigModel Config => ConfigModel.Instance;

    public static bool ShouldShowHalfAd(float percent) => Config.CheckProgressHalfAd(percent) && AdSystemBridge.Instance.IsHasInterAD();

    public static bool ShouldShowTreasure(float percent) => Config.NeedShowTreasure(percent, AppModel.Instance.CurrentPaintAreaCount);

    public void StartSaveSchedule(Func<Task> save) => _taskSaveProgress = new ScheduleTask(SaveSeconds, true, () =>
    {
        if (ModelGaming.Instance.ProgressDirty)
            save().Forget();
    }, "SaveProgress");

    public void StartGameTimer(Action everySecond) => _taskGameTimer = new ScheduleTask(1, true, () =>
    {
        // RealGamePaintTime goes on from the seconds saved with the picture, which
        // ApplyPreviousOperation loads before this timer starts.
        Model.RealGamePaintTime++;
        Model.SingleGamePaintTime++;
        Model.SinglePlayerIdleTimer++;
        everySecond();
    }, "GameTimer");

    public void StopAll()
    {
        // Leaving the page and destroying it both lead here; the cleared fields make the second
        // call do nothing.
        _taskSaveProgress?.Abort();
        _taskGameTimer?.Abort();
        _taskSaveProgress = _taskGameTimer = null;
    }

    public void OnPaintOneCell(string uuid)
    {
        var painted = ++AppModel.Instance.CurrentPaintAreaCount;
        Model.SingleGamePaintAreas++;
        Model.SinglePlayerIdleTimer = 0;
        ModelGaming.Instance.SetProgressUpdate();
        Bus.Send(new ComEventPaintCell(Model.SingleGamePaintAreas));
        EventTracker.PaintAreas(uuid, painted);
    }

    /// <summary>While an offer is on the screen, or none may come any more, the player does not count as idle.</summary>
    public bool ShouldShowDoubleAD(bool running, int shown)
    {
        // The game timer asks once a second, after raising the idle count: with a trigger time of
        // 30, the tick that reaches 31 is the first to return true.
        if (!running && shown < Config.DoubleTipsShowCount)
            return Model.SinglePlayerIdleTimer > Config.DoubleTipsTriggerTime;
        Model.SinglePlayerIdleTimer = 0;
        return false;
    }
}
