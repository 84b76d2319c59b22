/*
 * Shows one day and, where allowed, reacts to a tap. SetData comes first: it sets the looks,
 * stores Enable and turns input off, and the SetBtn methods then read Enable to decide whether to
 * turn it on again. A cell is meant to be filled once, since the border that SetData clears is not
 * put back and each button call adds a handler.
 */
namespace Vitrail.Game.Prayer.Calendar;

/// <summary>One day of a calendar: its number on a disc, which is gold and ticked once the day's devotion is done.</summary>
public sealed class PrayerCalendarDayItem : KitButton
{
    private readonly Box _disc;
    private readonly Text _text = new("", Theme.Chip, TextAlign.Centre);
    private readonly Node _objToday;
    private readonly Node _objFinish;
    /// <summary>
    /// Null outside the week strip, hence the conditional access wherever it is used.
    /// </summary>
    private readonly Text? _weekday;

    /// <param name="inStrip">A day of the week strip carries its weekday's name, and shows a tick in place of its number.</param>
    public PrayerCalendarDayItem(Vector2 size, bool inStrip)
    {
        // A month cell 84 high gets a disc of 70, and a tick of about 31 in its corner.
        var side = inStrip ? 56 : size.Y - 14;
        _disc = new Box(Theme.Card, Box.Round).Bordered(Theme.Hairline).With(_text.Fill()).Sized(side);
        _objToday = new Box(Theme.Primary, inStrip ? Theme.CardRadius + 4 : Box.Round).Fill(inStrip ? 0 : 1);
        _objFinish = inStrip
            ? new IconDisc(Icons.Tick, side, Theme.Gold, Theme.Night)
            : IconDisc.Done(side * 0.44f).At(Anchor.BottomRight, 7, -7);
        // Added after the number, so that the strip's full-size tick lies over it.
        _disc.Add(_objFinish);
        if (inStrip)
        {
            _weekday = new Text("", Theme.Navigation, TextAlign.Centre).OneLine().DockTop(30, inset: 11);
            _disc.At(Anchor.Bottom, 0, 12);
        }

        this.With(_objToday, _weekday, _disc).Sized(size.X, size.Y);
    }

    public int Day { get; private set; }

    public bool Enable { get; private set; }

    /// <summary>
    /// Read from the tick itself, so it follows the last SetData.
    /// </summary>
    public bool IsFinished => _objFinish.Active;

    /// <param name="day">Below 1 for a blank before the month's first day.</param>
    public void SetData(int day, bool enable, bool today, bool finish)
    {
        (Day, Enable, AcceptsInput) = (day, enable, false);
        _text.Value = day > 0 ? $"{day}" : "";
        // Today takes precedence over enabled, and its colour depends on the disc: dark on gold
        // when finished, otherwise the primary colour.
        _text.Style = today ? Theme.Chip.Strong().In(finish ? Theme.Night : Theme.Primary) : enable ? Theme.Chip.In(Theme.Ink) : Theme.Chip;
        (_objToday.Active, _objFinish.Active, _disc.Active) = (today, finish, day > 0);
        (_disc.Colour, _disc.Alpha) = (finish ? Theme.Gold : Theme.Card, enable || today || finish ? 1 : 0.55f);
        if (today || finish)
            _disc.Border = default;
        if (today)
            _weekday?.Style = Theme.Tag;
    }

    public void SetWeekday(string name) => _weekday?.Value = name;

    /// <summary>
    /// A null date leaves the cell inert, and so does a disabled day other than today.
    /// </summary>
    public void SetBtnToDevotional(DateTime? date)
    {
        if (date is { } day && (Enable || day == Clock.Today))
            Act(() => OpenDevotional(day));
    }

    /// <summary>
    /// In the week strip this leaves the days after today inert.
    /// </summary>
    public void SetBtnToCalendar()
    {
        if (Enable)
            Act(static () => UtilUI.Show(PageType.PrayerPlusCalendar));
    }

    private static void OpenDevotional(DateTime date)
    {
        var prayer = PrayerPlusMgr.Instance;
        // The card is looked up at the tap and not when the cell was drawn, so one that has
        // arrived since is found. Without a card nothing is reported and no page opens.
        if (prayer.Model.GetPrayerCardByDate(date) is not { } card)
        {
            PrayerToast.Show(PrayerToast.NoCard);
            return;
        }

        prayer.Analysis.OnClickVersecard(date, card.Id);
        Bus.Send(new ComEventShowUI(PageType.PrayerPlusDevotional, Parameter: date, From: nameof(PageType.PrayerPlusCalendar)));
    }

    /// <summary>
    /// Adds to Clicked without clearing it, so a second call on the same cell would run both
    /// actions on one tap.
    /// </summary>
    private void Act(Action action)
    {
        AcceptsInput = true;
        Clicked += action;
    }
}
