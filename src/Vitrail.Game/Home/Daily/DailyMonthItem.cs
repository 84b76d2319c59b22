/*
 * Writes the month of a date into the given text, followed by the year, as in " - 2024", when
 * asked.
 */
using System.Globalization;

namespace Vitrail.Game.Home.Daily;

public sealed class DailyMonthItem(Text textMonth) : Component
{
    public void SetMonth(DateTime date, bool showYear)
    {
        var month = AppUtil.GetMonthText(date.Month);
        textMonth.Value = showYear ? string.Create(CultureInfo.InvariantCulture, $"{month} - {date.Year}") : month;
    }
}
