/*
 * Redraws at once on a change of month, as it has nothing to fetch, and adds the prayer count and
 * the button to the shared drawing.
 */
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Daily;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Prayer.Calendar;

/// <summary>The calendar that counts the Amens over daily pictures, and leads to today's picture.</summary>
public sealed class PrayerCalendarView : MonthPage
{
    public PrayerCalendarView()
        : base(earliest: new DateTime(2020, 1, 1)) => BtnGoPray = new PrimaryButton("prayerPlus/goPray", OnClickGoPray, Icons.Pray);

    public Node BtnGoPray { get; }

    public void OnClickGoPray()
    {
        // Does nothing unless the page is open and the daily list has a first entry.
        if (!IsOpen || DailyModel.Instance.DailyDataList.GetLevelData(0) is not { } level)
            return;

        GamingSystem.Instance.OnClickLevelItem(level, ShowInPage.Daily, "daily", 0);
        Dismiss();
    }

    protected override void OnMonthChanged() => Draw();

    protected override void Draw()
    {
        base.Draw();
        // Depends on today and not on the month shown, so turning months does not bring the button
        // back.
        BtnGoPray.Active = !Manager.Model.GetTodayPrayed();
        TextPrayerDays.Value = $"{Manager.Model.PrayerDays}";
    }
}
