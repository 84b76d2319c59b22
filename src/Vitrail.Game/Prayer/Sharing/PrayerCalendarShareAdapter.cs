/*
 * Lays out one month's sheet below the total of devotion days, both for the dialog's preview and
 * for the captured image. The constructor fills in neither, so SetDate must run before the card is
 * seen.
 */
using Vitrail.Game.Prayer.Calendar;

namespace Vitrail.Game.Prayer.Sharing;

/// <summary>The calendar card: one month, and the days of devotion so far.</summary>
public sealed class PrayerCalendarShareAdapter : UprightCard
{
    private readonly Text _textPrayerDays = Figure();
    private readonly MonthSheet _sheet = new(cellSide: 70, daysHeight: 430);

    public PrayerCalendarShareAdapter()
    {
        AcceptsInput = false;
        Body.With(Labelled(_textPrayerDays, "prayerPlus/devotionDays"), new Ornament(), _sheet);
    }

    public void SetDate(DateTime month)
    {
        _sheet.Show(month);
        // This is the running total, not the count of the month shown.
        _textPrayerDays.Value = $"{PrayerPlusMgr.Instance.Model.DevotionDays}";
    }
}
