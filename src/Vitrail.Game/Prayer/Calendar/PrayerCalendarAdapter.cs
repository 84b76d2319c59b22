/*
 * Builds day cells afresh on each update, either as a month grid or as a one-row strip, after
 * destroying the old ones. Both ways place cells through AddCell and PlaceOf: in five rows, index
 * 17 is column 3 and row 2, which gives x 3/6 and y 1 - 2/4, the middle. Each cell gets its data
 * first and its button afterwards, because the button depends on that data.
 */
namespace Vitrail.Game.Prayer.Calendar;

/// <summary>Draws a month, or a strip of days from a Sunday on. Its cells are spread out to fill it exactly.</summary>
public sealed class PrayerCalendarAdapter(Vector2 cellSize) : Node
{
    public const int DaysPerWeek = 7;

    private static PrayerPlusModule Model => PrayerPlusMgr.Instance.Model;

    public static string WeekdayName(int weekday) => Texts.Get($"prayerPlus/weekday{weekday}");

    public void UpdateCalender(DateTime date)
    {
        DestroyChildren();
        var (first, today) = (date.FirstOfMonth(), Clock.Today);
        // Sunday counts as 0, so a month that starts on a Wednesday has 3 blanks before it.
        var lead = (int)first.DayOfWeek;
        var cells = lead + DateTime.DaysInMonth(first.Year, first.Month);
        // Rounds up to whole weeks: 3 blanks and 31 days make 34 cells, and 40 / 7 gives 5 rows.
        var rows = (cells + DaysPerWeek - 1) / DaysPerWeek;
        for (var index = 0; index < cells; index++)
        {
            var cell = AddCell(index, rows, inStrip: false);
            if (index < lead)
            {
                cell.SetData(0, enable: false, today: false, finish: false);
                continue;
            }

            var day = first.AddDays(index - lead);
            var hasCard = Model.GetPrayerCardByDate(day) is not null;
            // A coming day stays disabled even if its card is already known.
            cell.SetData(day.Day, hasCard && day <= today, day == today, Model.HasPrayedOn(day));
            // Today gets its button even without a card; tapping it then shows a message.
            cell.SetBtnToDevotional(hasCard || day == today ? day : null);
        }
    }

    /// <summary>
    /// The count should not exceed 7, since PlaceOf would put an eighth day on top of the first.
    /// </summary>
    public void UpdateCalenderWeek(DateTime centre, int count)
    {
        DestroyChildren();
        // Goes back to the Sunday on or before the date: three days from a Wednesday, none from a
        // Sunday.
        var sunday = centre.Date.AddDays(-(int)centre.DayOfWeek);
        for (var index = 0; index < count; index++)
        {
            var day = sunday.AddDays(index);
            var cell = AddCell(index, rows: 1, inStrip: true);
            cell.SetData(day.Day, day <= Clock.Today, day == Clock.Today, Model.HasPrayedOn(day));
            cell.SetWeekday(WeekdayName((int)day.DayOfWeek));
            cell.SetBtnToCalendar();
        }
    }

    /// <summary>Where a cell lies, as both its anchor and its pivot: so the outer ones touch the edges, whatever the size.</summary>
    internal static Vector2 PlaceOf(int index, int rows) =>
        new(index % DaysPerWeek / (DaysPerWeek - 1f), rows > 1 ? 1 - index / DaysPerWeek / (rows - 1f) : 0.5f);

    private PrayerCalendarDayItem AddCell(int index, int rows, bool inStrip)
    {
        var cell = new PrayerCalendarDayItem(cellSize, inStrip);
        Add(new Node { cell }.Sized(cellSize.X, cellSize.Y).At(PlaceOf(index, rows)));
        return cell;
    }
}
