/*
 * Raises the play and finish counters and sends the analytics of a visit. OnEnterLevel runs at the
 * end of set-up, OnCompleted once the picture is full, and TrackLeaveLevelEvent on leaving,
 * finished or not. The events draw on the shared AppModel and GamingModel counters and on the
 * level's record.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Painting.Playing;

// The counters and analytics of entering, leaving and finishing a picture.
public sealed partial class GamingController
{
    // The progress saved before this visit: the saves made while painting would otherwise hide what the visit gained.
    private readonly int _rateOnEntry = LoadedLevel.Progress.LevelRate;

    private static AppModel Counters => AppModel.Instance;

    private string GetLevelMediaAttribute() => string.IsNullOrEmpty(Level.UrlVideo) ? "image" : "animation";

    private void OnEnterLevel()
    {
        // Both counts go up first, so that the reports below include this visit.
        Counters.CurrentPlayLevelCount++;
        Counters.DailyPlayLevelCount++;
        ReportStartOrFinish(isFinish: false);
        EventTracker.EnterLevelDetail(
            Level.LevelUuid, Model.OpenFromPage, Model.LevelItemIndex, Level.LevelAllCategories, Model.OpenFromCategory,
            Counters.DailyPlayLevelCount, GetLevelMediaAttribute());
        EventTracker.NetworkStartGaming(NativeUtil.GetNetworkType());
    }

    /// <summary>
    /// Hide and GamingCompleteCheck both call this, each after setting PageState to Hiding, which
    /// keeps the other from reporting the same finish.
    /// </summary>
    private void OnCompleted()
    {
        var finished = ++Counters.CurrentFinishLevelCount;
        EventTracker.FinishLevel(Level.LevelUuid, finished);
        ReportStartOrFinish(isFinish: true);
        EventTracker.FinishLevelDetail(
            Level.LevelUuid, Model.RealGamePaintTime, Counters.DailyPlayLevelCount, Model.OpenFromCategory, GetLevelMediaAttribute());
        // The three tests are independent, so one picture can be reported for several of these
        // periods.
        if (Counters.IsFirst24Hours)
            EventTracker.FinishLevelFirst24Hours(finished);
        if (Counters.IsFirst48Hours)
            EventTracker.FinishLevel48Hours(finished);
        if (Counters.IsFirst72Hours)
            EventTracker.FinishLevelFirst72Hours(finished);
        try
        {
            Bus.Send(new ComEventFinishPic(Level));
        }
        catch (Exception error)
        {
            // No listener may keep the finished picture from being saved and shown.
            Log.Exception(error);
        }
    }

    /// <summary>
    /// A visit that starts at 40 and leaves at 65 reports a gain of 25. The total time is sent only
    /// at 100 percent, multiplied by 1000: 90 seconds become 90000, and an unfinished picture sends
    /// 0. The timers have been stopped by then.
    /// </summary>
    private void TrackLeaveLevelEvent() => EventTracker.LeaveOrIntoResult(
        Level.LevelUuid, Model.SingleGamePaintTime, Model.SingleUseTipsCount, WholePercent, WholePercent - _rateOnEntry,
        WholePercent == 100 ? Model.RealGamePaintTime * 1000 : 0, Model.OpenFromCategory, GetLevelMediaAttribute());

    private void ReportStartOrFinish(bool isFinish) => EventTracker.StartOrFinishGaming(
        Level.LevelUuid, Counters.DailyPlayLevelCount, Model.OpenFromPage, Model.LevelItemIndex, Level.LevelAllCategories,
        Model.OpenFromCategory, Level.LevelOnlineDate, isFinish);
}
