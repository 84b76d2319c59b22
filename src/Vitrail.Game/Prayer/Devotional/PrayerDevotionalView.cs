/*
 * Shows one date's prayer card and handles Amen, saving and sharing. Show sets the date and loads
 * the card; OnShown then starts the banner delay and reports the view. Amen sets _isPraying, which
 * keeps the banner away, and starts an animation with two callbacks: RecordDevotion stores the
 * devotion and creates a pending reward, and Celebrate grants it and lets the banner return. If
 * the page is destroyed first, OnDestroyed grants the reward instead.
 */
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Painting.Result.Devotional;
using Vitrail.Game.Prayer.Sharing;
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Devotional;

/// <summary>One date's prayer card, to read, to say Amen to once, to save and to share.</summary>
public sealed partial class PrayerDevotionalView : SlidingPage
{
    /// <summary>The banner stays away until the faith animation has played.</summary>
    private const double CelebrationSeconds = 4.1;

    private readonly PrayerShareMethods _methods = new();
    private DateTime _currentDate = Clock.Today;
    private string _fromSource = "list";
    private PrayerCardStruct? _currentCard;
    /// <summary>
    /// Null until RecordDevotion runs. Both Celebrate and OnDestroyed call Grant, but the reward
    /// acts on the first call only, so the points are added once.
    /// </summary>
    private FaithReward? _reward;
    /// <summary>
    /// Covers the time from the press to the end of the celebration, part of which passes before
    /// HasPrayed turns true.
    /// </summary>
    private bool _isPraying;

    public required ArchWindow Picture { get; init; }

    public required Text TextVerse { get; init; }

    public required Text TextVerseSource { get; init; }

    public required Text TextPrayer { get; init; }

    public required Text TextDate { get; init; }

    public required ResultPrayerAnimation AnimationPray { get; init; }

    public required Button BtnAmen { get; init; }

    public required Button BtnGoDraw { get; init; }

    /// <summary>The picture and the texts, between the header and the buttons.</summary>
    public required ScrollView Reading { get; init; }

    /// <summary>Grows to make room for the banner.</summary>
    public required Node RectBottomBar { get; init; }

    private static PrayerPlusMgr Manager => PrayerPlusMgr.Instance;

    private bool HasPrayed => Manager.Model.GetTodayDevotion(_currentDate.ToDayKey());

    /// <summary>
    /// Turns false as soon as the page begins to hide, even though it is still running then.
    /// </summary>
    private bool IsStaying => IsRunning && PageState != UIPageState.Hiding;

    public override Task Show(ComEventShowUI data) => Appear(() =>
    {
        // A parameter that is missing or not a date means today.
        _currentDate = data.Parameter as DateTime? ?? Clock.Today;
        _fromSource = data.From == nameof(PageType.PrayerPlusCalendar) ? "calender" : "list";
        LoadCardData();
    });

    public override async Task Hide(Action? callback)
    {
        // Hiding a page that is no longer open ends here, so it does not try a second
        // interstitial.
        if (!IsOpen)
            return;

        await base.Hide(null);
        // The ad starts only after the page has hidden, and it is not awaited, so the caller of
        // Hide does not wait for it.
        ShowInterstitialWhenLeave().Forget();
    }

    public void OnClickClose() => Dismiss();

    public void OnShowPrayerDevotionalShare() => Bus.Send(new ComEventShowUI(PageType.PrayerDevotionalShare, Parameter: _currentDate));

    public void OnSaveDevotional()
    {
        if (_currentCard is { } card)
            Manager.Analysis.ShareOrSavePrayer(_currentDate, "save", card.Id);
        // The picture can be saved only once its texture has loaded; until then no file is
        // requested.
        if (Picture.Loader is { IsLoaded: true, RawImage.Texture: { } texture })
            _methods.SaveToDevotional(_currentDate.ToDayKey(), texture);
    }

    public void OnClickAmen()
    {
        // HasPrayed alone would let a second tap through while the animation has not yet recorded
        // the devotion, so _isPraying is checked too.
        if (HasPrayed || _isPraying)
            return;

        if (_currentCard is { } card)
            Manager.Analysis.OnClickAmen(_currentDate, card.Id);
        _isPraying = true;
        // Unlike OnHiding, this does not ask for a zero offset, as the page and its buttons stay
        // in view.
        HideBannerAD();
        AnimationPray.StartAnimation(RecordDevotion, () => Celebrate().Forget());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BtnAmen.Clicked += OnClickAmen;
        BtnGoDraw.Clicked += OnClickGoDraw;
        // RefreshPage runs on every update event, including the one sent when this page's own
        // reward is granted.
        Bus.On<ComEventPrayerPlusDataUpdated>(_ => RefreshPage()).Until(this);
        InitViewListener<PageType>(NotifyKey.PageShown, OnCheckBanner);
        InitViewListener<PageType>(NotifyKey.PageHidden, OnCheckBanner);
        // Gives the bottom bar its base height before any banner has reported an offset.
        SetBannerOffset(0);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RefreshPage();
    }

    protected override void OnShown()
    {
        InitBannerAsync().Forget();
        if (_currentCard is { } card)
            Manager.Analysis.ShowPrayerDevotional(_currentDate, card.Id, _fromSource);
    }

    protected override void OnHiding() => HideBannerADAndReset();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();

        // A recorded devotion cannot be repeated, so leaving during the animation must not cost its points.
        _reward?.Grant(animation: false);
    }

    private void RefreshPage() => BtnAmen.Active = !HasPrayed;

    private void LoadCardData()
    {
        _currentCard = Manager.Model.GetPrayerCardByDate(_currentDate);
        TextDate.Value = AppUtil.GetMonthDayText(_currentDate);
        Picture.Show(_currentCard);
        // Without a card only the date and the picture are updated, and the three texts keep what
        // they held.
        if (_currentCard is not { } card)
        {
            Log.Error($"[PrayerDevotional] No card data found for date: {_currentDate.ToDayKey()}");
            return;
        }

        TextVerse.Value = card.DevotionalDesc ?? "";
        TextVerseSource.Value = card.DevotionalSource ?? "";
        TextPrayer.Value = card.DevotionalPrayer ?? "";
    }

    private void RecordDevotion()
    {
        // The animation may call back after the page is gone; then neither a devotion nor a reward
        // is made.
        if (!IsAlive)
            return;

        // The reward is created before the devotion is stored. Its constructor subscribes to
        // App.Quitting, so from the moment the devotion counts, its points are also covered if the
        // game closes.
        _reward = new FaithReward(PrayerPlusMgr.AmenPoints);
        Manager.OnDevotionalAmen(_currentDate.ToDayKey(), _currentDate);
    }

    private async Task Celebrate()
    {
        // A page that is leaving skips the celebration and leaves the grant to OnDestroyed.
        if (!IsStaying)
            return;

        _reward?.Grant(animation: true);
        await Wait.Seconds(CelebrationSeconds, Lifetime);
        // Must be cleared before ShowBannerAD, because CanShowBanner refuses while it is set.
        _isPraying = false;
        ShowBannerAD();
    }
}
