/*
 * Fills the card from one picture: day and month come from its online date, and DescInfo1 goes to
 * the verse adapter, which shows it only while the prayer feature is active.
 */
using System.Globalization;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Daily;

/// <summary>The plate under the picture of the day.</summary>
public sealed class DailyTodayCard : Component
{
    public required Text TextToday { get; init; }

    public required Text TextMonth { get; init; }

    public required DailyTodayVerseAdapter Verse { get; init; }

    public void Show(LevelData level)
    {
        TextToday.Value = level.OnlineDate.Day.ToString(CultureInfo.InvariantCulture);
        TextMonth.Value = AppUtil.GetMonthText(level.OnlineDate.Month);
        Verse.SetVerse(level.DescInfo1);
    }
}
