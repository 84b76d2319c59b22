/*
 * Keeps the month on show and moves it within its limits, while the derived page decides what a
 * change of month leads to. Showing the page draws it and then calls OnMonthChanged; turning a
 * month calls OnMonthChanged alone, so the derived page must see to it that Draw runs. Draw fills
 * the sheet and sets which month buttons work.
 */
namespace Vitrail.Game.Prayer.Calendar;

/// <summary>What the two calendar pages share: paging through the months from an earliest one to this one, and sharing a month.</summary>
public abstract class MonthPage : SlidingPage
{
    /// <summary>
    /// Must be the first of a month: CanTurn compares first days, so a limit of the 15th would shut
    /// out its own month.
    /// </summary>
    private readonly DateTime _earliest;

    protected MonthPage(DateTime earliest)
    {
        _earliest = earliest;
        BtnPreviousMonth = new RoundButton(Icons.Previous, PreviousMonth, ButtonLook.Quiet).Named("PreviousMonth");
        BtnNextMonth = new RoundButton(Icons.Next, NextMonth, ButtonLook.Quiet).Named("NextMonth");
        Sheet = new MonthSheet(cellSide: 84, daysHeight: 540, BtnPreviousMonth, BtnNextMonth);
    }

    public Button BtnPreviousMonth { get; }

    public Button BtnNextMonth { get; }

    public MonthSheet Sheet { get; }

    public Text TextPrayerDays { get; } = new("", Theme.Figure);

    public DateTime DateShowing { get; private set; } = Clock.Today;

    protected static PrayerPlusMgr Manager => PrayerPlusMgr.Instance;

    public void PreviousMonth() => Turn(-1);

    public void NextMonth() => Turn(1);

    public void OnClickShare() => Bus.Send(new ComEventShowUI(PageType.PrayerCalendarShare, Parameter: DateShowing));

    public void OnClickBack() => Dismiss();

    protected override void OnShowing()
    {
        Manager.Analysis.ShowPrayerCalender();
        // Drawn before OnMonthChanged, so that the month is visible while a derived page loads.
        Draw();
        OnMonthChanged();
    }

    protected abstract void OnMonthChanged();

    protected virtual void Draw()
    {
        Sheet.Show(DateShowing);
        (BtnPreviousMonth.Interactable, BtnNextMonth.Interactable) = (CanTurn(-1), CanTurn(1));
    }

    private bool CanTurn(int months)
    {
        // Starting from the first of the month keeps the day on show out of the test: from 31
        // March, one month on is 1 April, which is refused until that day comes.
        var month = DateShowing.FirstOfMonth().AddMonths(months);
        return months < 0 ? month >= _earliest : month <= Clock.Today;
    }

    // The limits are tested here, because the buttons lag behind while a month loads.
    private void Turn(int months)
    {
        if (!CanTurn(months))
            return;

        // AddMonths shortens the day where needed, so 31 March turned back becomes the last day of
        // February.
        DateShowing = DateShowing.AddMonths(months);
        OnMonthChanged();
    }
}
