/*
 * Keeps a run of days in the base class's stored count, beside the time of the last finish. A
 * finish extends or restarts the run; a return to the app clears a broken one.
 */
using System.Globalization;
using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Progression.Achievements;

/// <summary>Counts days in a row on which a picture was finished.</summary>
public sealed class AchievementForWeekly : AchievementParent
{
    private const string LastFinishKey = "LastFinishPicTime";

    public AchievementForWeekly(string titleKey, string conditionKey, IEnumerable<Achievement> levels)
        : base(titleKey, conditionKey, levels)
    {
        Bus.On<ComEventFinishPic>(_ => CountToday());
        Bus.On<ComEventComebackApp>(_ => ResetIfBroken());
    }

    private static DateTime LastFinishPicTime
    {
        get
        {
            if (!Device.Store.HasKey(LastFinishKey))
                LastFinishPicTime = DateTime.MinValue;
            return DateTime.TryParse(Device.Store.GetString(LastFinishKey), CultureInfo.InvariantCulture, out var time) ? time : default;
        }
        set => Device.Store.SetString(LastFinishKey, value.ToString("s", CultureInfo.InvariantCulture));
    }

    private static int DaysSinceLastFinish => (Clock.Today - LastFinishPicTime.Date).Days;

    private void CountToday()
    {
        // Read before the stored time is overwritten below, which would make it 0.
        var days = DaysSinceLastFinish;
        if (days == 0)
            return;

        // Monday to Tuesday is 1 day, so a count of 3 becomes 4; Monday to Thursday is 3 days, so
        // it restarts at 1.
        SetValue(days == 1 ? GetValue() + 1 : 1);
        LastFinishPicTime = Clock.Now;
    }

    private void ResetIfBroken()
    {
        // The count is spared while the current level is reached.
        if (!GetCurrentChild().IsReached && DaysSinceLastFinish is not (0 or 1))
            SetValue(0);
    }
}
