/*
 * Assembles the two calendar pages from a shared frame of header, day count, month sheet and
 * footer. Each layout method creates its own view and passes it to Build, which binds the header
 * buttons to the view's methods.
 */
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Calendar;

public static class PrayerCalendarLayout
{
    [Layout(PageType.PrayerPlusCalendar)]
    public static Node Devotions()
    {
        var page = new PrayerPlusCalendarView();
        // The spinner belongs to the view, which switches it, but it is placed in the sheet.
        page.Sheet.Add(page.Loading);
        return Build(page, "prayerPlus/devotionDays", Text.Of("prayerPlus/calendar/hint", Theme.Caption, TextAlign.Centre));
    }

    [Layout(PageType.PrayerCalendar)]
    public static Node Prayers()
    {
        var page = new PrayerCalendarView();
        return Build(page, "prayerPlus/prayerDays", page.BtnGoPray);
    }

    /// <summary>
    /// The count card holds the view's own TextPrayerDays, so the view's Draw updates it in place.
    /// </summary>
    private static Page Build(MonthPage page, string daysKey, Node footer) => new()
    {
        page,
        new PageHeader("prayerPlus/calendar/title", page.OnClickBack) { new RoundButton(Icons.Share, page.OnClickShare).Named("Share") },
        new ReadingColumn { new FigureCard(Icons.Sun, page.TextPrayerDays, daysKey), page.Sheet, footer }
            .DockTop(inset: Theme.HeaderHeight),
    };
}
