namespace Vitrail.Game.Prayer.Calendar;

/// <summary>The calendar of devotions. It fetches each month's cards, and its past days open their devotional page.</summary>
public sealed class PrayerPlusCalendarView() : MonthPage(earliest: new DateTime(2025, 12, 1))
{
    public Node Loading { get; } = new Spinner(72).Floating().Inactive();

    protected override void OnCreated()
    {
        base.OnCreated();
        Bus.On<ComEventPrayerPlusDataUpdated>(_ => Draw()).Until(this);
    }

    protected override void OnMonthChanged()
    {
        if (!Loading.Active)
            LoadMonth().Forget();
    }

    protected override void Draw()
    {
        base.Draw();
        TextPrayerDays.Value = $"{Manager.Model.DevotionDays}";
    }

    /// <summary>Each fetch ends with the event that redraws. A month turned to meanwhile is fetched next.</summary>
    private async Task LoadMonth()
    {
        Loading.Active = true;
        DateTime fetched;
        do
        {
            fetched = DateShowing.FirstOfMonth();
            await Manager.FetchCurrentMonth(fetched);
        }
        while (IsAlive && fetched != DateShowing.FirstOfMonth());

        Loading.Active = false;
    }
}
