/*
 * Stacks a title row, a row of weekday names and the grid of days. Show passes one date to both
 * the title and the grid, and any day of the month will do.
 */
namespace Vitrail.Game.Prayer.Calendar;

/// <summary>A white card with a month's title, the weekdays and the days.</summary>
public sealed class MonthSheet : Card
{
    private readonly PrayerCalendarAdapter _calendar;

    /// <param name="previous">With <paramref name="next"/>, the buttons beside the title.</param>
    public MonthSheet(float cellSide, float daysHeight, Node? previous = null, Node? next = null)
        : base(spacing: 14, padding: Theme.Gutter)
    {
        _calendar = new PrayerCalendarAdapter(new Vector2(cellSide)).High(daysHeight);
        // The names use the same width and PlaceOf columns as the day cells, so each stands over
        // its own column. With rows set to 1 they are centred in height.
        var weekdays = Enumerable.Range(0, PrayerCalendarAdapter.DaysPerWeek).Select(day =>
            new Text(PrayerCalendarAdapter.WeekdayName(day), Theme.Navigation, TextAlign.Centre)
                .OneLine().Sized(cellSide, 32).At(PrayerCalendarAdapter.PlaceOf(day, rows: 1)));
        this.With(new Row { previous, TextMonth.Grow(), next }, new Node { weekdays }.High(32), _calendar);
    }

    public Text TextMonth { get; } = new Text("", Theme.Heading, TextAlign.Centre).OneLine();

    public void Show(DateTime month)
    {
        TextMonth.Value = AppUtil.GetMonthYearText(month);
        _calendar.UpdateCalender(month);
    }
}
