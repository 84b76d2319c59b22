/*
 * Turns a counter into a milestone event when it stands exactly on a chosen value, usually with
 * that value in the event's name. Nothing is remembered here, so a value passed twice passes the
 * test twice, and a counter that jumps over a value misses its event.
 */
namespace Vitrail.Game.Analytics;

// Retention milestones. The caller checks the day and passes the counter's new value; only some counts have an event.
public static partial class EventTracker
{
    public static void LaunchAppDaily(int naturalDay) => SendIf(naturalDay is 2 or 3 or 4 or 7 or 14 or 30, $"ret_{naturalDay}d");

    /// <summary>
    /// The two tests are independent: a count of 3 sends both "day1_finish_3img" and
    /// "finish_3img_24h_act", 5 sends one event, and 6 sends none.
    /// </summary>
    public static void FinishLevelFirst24Hours(int finished)
    {
        SendIf(finished is (>= 1 and <= 5) or 7 or 10, $"day1_finish_{finished}img");
        SendIf(finished is 3, "finish_3img_24h_act");
    }

    public static void FinishLevel48Hours(int finished) => SendIf(finished is 5 or 7, $"day2_cum_finish_{finished}img");

    public static void FinishLevelFirst72Hours(int finished) => SendIf(finished is 8, "finish_8img_72h_act");

    public static void UseItemsFirst24Hours(int hints) => SendIf(hints is 2 or 3 or 6, $"day1_{hints}props");

    /// <summary>
    /// Minute 20 sends two events, 25 and 30 one each. A step from 19 to 21 would send nothing.
    /// </summary>
    public static void OnlineTimeFirst24Hours(int minutes)
    {
        SendIf(minutes is 20 or 25 or 30, $"day1_time_{minutes}m");
        SendIf(minutes is 20, "dur_20min_24h_act");
    }

    public static void WatchRewardADFirst24Hours(int shown) => SendIf(shown is 1 or 3 or 5, $"day1_view_{shown}v");

    public static void WatchRewardAD48Hours(int shown) => SendIf(shown is 4 or 6, $"day2_cum_view_{shown}vid");

    public static void WatchIntersADFirst24Hours(int shown) => SendIf(shown is 1 or 2 or 3 or 5, $"day1_view_{shown}int");

    /// <summary>This and the next two are for the first such act only.</summary>
    public static void ShareDownloadLikeFirst24Hours() => Send("day1_1img_share");

    public static void ClickDailyFirst24Hours() => Send("day1_daily_1img_click");

    public static void WatchReplayFirst24Hours() => Send("day1_1anim_view");
}
