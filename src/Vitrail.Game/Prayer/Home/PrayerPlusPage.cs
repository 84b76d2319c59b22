/*
 * Runs the prayer tab, which shows the week, today's card and the faith figures. On enabling,
 * RefreshData first draws what the model already holds, and RefreshPage then asks for today's card
 * if it may be out of date. Later changes arrive as ComEventPrayerPlusDataUpdated and redraw the
 * page while it is running. Tapping the card opens the devotional page, with _isStart holding off
 * a quick second tap.
 */
using Vitrail.Game.Prayer.Calendar;
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Home;

/// <summary>The prayer tab: this week's devotions, today's card and the faith points.</summary>
public sealed class PrayerPlusPage : HomePage
{
    private const int MostPointsShown = 9999;
    private const int DoubleTapMilliseconds = 200;

    private bool _isStart;
    /// <summary>
    /// Starts at the default date, which differs from today, so the first enabling always asks for
    /// the card.
    /// </summary>
    private DateTime _lastEnableDay;

    public required PrayerCalendarAdapter Calendar { get; init; }

    public required ArchWindow Picture { get; init; }

    public required Text Verse { get; init; }

    public required Text Source { get; init; }

    public required Text FaithValue { get; init; }

    public required Text DevotionValue { get; init; }

    /// <summary>Shown while today has no picture.</summary>
    public required Node BtnDefault { get; init; }

    private static PrayerPlusMgr Manager => PrayerPlusMgr.Instance;

    public static void OnShowGameplay()
    {
        Manager.Analysis.OnClickFaithButton("explain_button");
        UtilUI.Show(PageType.PrayerGameplayDialog);
    }

    public static void OnShowFaithDialog() => UtilUI.Show(PageType.PrayerFaithShare);

    public static void OnShowCalendarDialog() => UtilUI.Show(PageType.PrayerPlusCalendar);

    public void OnShowDevotional()
    {
        if (Manager.Model.GetTodayPrayerCard() is not { } card)
        {
            PrayerToast.Show(PrayerToast.NoCard);
            return;
        }

        // The tap is reported before _isStart is checked, so a tap that opens nothing is still
        // counted.
        Manager.Analysis.OnClickVersecard(Clock.Today, card.Id);
        if (!_isStart)
            OpenDevotional().Forget();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Bus.On<ComEventPrayerPlusDataUpdated>(_ => OnPrayerPlusDataUpdated()).Until(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RefreshData();
        Manager.Analysis.ShowFaithMain();
        RefreshPage();
    }

    private void OnPrayerPlusDataUpdated()
    {
        // A page that is not running can skip the event, since OnEnabled refreshes it anyway.
        if (IsRunning)
            RefreshData();
    }

    private void RefreshData()
    {
        var model = Manager.Model;
        var card = model.GetTodayPrayerCard();
        _isStart = false;
        Calendar.UpdateCalenderWeek(Clock.Today, PrayerCalendarAdapter.DaysPerWeek);
        // 9999 is shown in full, and 10000 becomes "9999+".
        FaithValue.Value = model.FaithPoints > MostPointsShown ? $"{MostPointsShown}+" : $"{model.FaithPoints}";
        DevotionValue.Value = $"{model.DevotionDays}";
        Picture.Show(card);
        // Read after Picture.Show, which is given the new card, so that the tag matches the
        // current picture.
        BtnDefault.Active = Picture.DefaultGlass.Active;
        Verse.Value = card?.DevotionalDesc ?? Texts.Get("prayerPlus/default/verse");
        // A card without a source gets an empty line here, so the default passage's source is not
        // credited for a card's own verse.
        Source.Value = card is null ? Texts.Get("prayerPlus/default/source") : card.DevotionalSource ?? "";
    }

    private void RefreshPage()
    {
        var today = Clock.Today;
        // Coming back on the same day with a card in hand asks for nothing; a new day or a missing
        // card does.
        var isStale = _lastEnableDay != today || Manager.Model.GetTodayPrayerCard() is null;
        _lastEnableDay = today;
        if (isStale)
            Manager.FetchTodayCard(today);
    }

    private async Task OpenDevotional()
    {
        Bus.Send(new ComEventShowUI(PageType.PrayerPlusDevotional, Parameter: Clock.Today, From: nameof(PageType.PrayerPlus)));
        _isStart = true;
        // For 200 milliseconds further taps open nothing, unless a RefreshData in between clears
        // the flag sooner.
        await Wait.Milliseconds(DoubleTapMilliseconds);
        _isStart = false;
    }
}
