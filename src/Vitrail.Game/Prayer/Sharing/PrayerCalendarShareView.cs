/*
 * Runs the dialog that previews a month's calendar card and shares it. Show takes the month from
 * the event, or today's when the parameter is no date, and OnShowing fills the preview with it.
 * The shared image comes from a second card, built for the same month.
 */
namespace Vitrail.Game.Prayer.Sharing;

public sealed class PrayerCalendarShareView() : DialogPage(hideSeconds: 0.3f, Ease.OutQuart)
{
    private readonly PrayerShareMethods _methods = new();
    private DateTime _dateShowing = Clock.Today;

    public PrayerCalendarShareAdapter Adapter { get; } = new();

    public override Task Show(ComEventShowUI data) => Appear(() => _dateShowing = data.Parameter as DateTime? ?? Clock.Today);

    public void OnClickShareCalendar()
    {
        _methods.ShareToCalendar(_dateShowing, OnShared);
        PrayerPlusMgr.Instance.Analysis.SharePrayerCalender();
    }

    protected override void OnShowing() => Adapter.SetDate(_dateShowing);

    /// <summary>
    /// Runs only after a successful share; a failed one leaves the dialog open.
    /// </summary>
    private void OnShared()
    {
        PrayerPlusMgr.Instance.Analysis.SharePrayerCalender();
        Back();
    }
}
