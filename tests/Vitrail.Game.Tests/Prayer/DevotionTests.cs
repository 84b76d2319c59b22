/*
 * Covers the prayer tab from the day's devotion to the calendars: the text and dates shown, the
 * amen and its points, the banner and the ad on leaving, the fit of the prayer above the buttons,
 * and the way into painting. Each test sets its own clock, window or launch values on a Player
 * before Play starts the game, because the day's content and the calendar depend on them. Where
 * something has to last, a second Play on the same player starts the game again with what was
 * stored. GoPaint holds the steps from the devotion to a picture that is ready to paint.
 */
using static Vitrail.Game.Tests.Prayer.PrayerVerbs;

namespace Vitrail.Game.Tests.Prayer;

public class DevotionTests
{
    [Fact]
    public async Task TheDevotionOfABouquetSpeaksOfNoLilies()
    {
        // The clock picks the day's devotion, so the date is what brings up the bouquet.
        using var player = new Player { Now = new DateTime(2026, 12, 15, 10, 0, 0) };
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            await game.Open("TodayCard", PageType.PrayerPlusDevotional);
            var page = game.Find<PrayerDevotionalView>();
            // The page opens before its text has arrived, and an empty verse would pass the check
            // below without proving anything.
            await game.Until(() => page.TextVerse.Value.Length > 0);
            await game.Seconds(1);
            game.Screenshot("devotion-2026-12-15");
            Assert.DoesNotContain("lilies", page.TextVerse.Value, StringComparison.OrdinalIgnoreCase);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public async Task TheCalendarAndTheDevotionWriteTheirDatesInEnglish(string culture)
    {
        // The culture is set before the launch. A date formatted with the system's culture would
        // read "Dezember 2026" under de-DE and fail.
        using var player = new Player { Culture = culture, Now = new DateTime(2026, 12, 4, 10, 0, 0) };
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            await game.Open("Calendar", PageType.PrayerPlusCalendar);
            var sheet = game.Find<PrayerPlusCalendarView>().Sheet;
            await game.Until(() => sheet.TextMonth.Value.Length > 0);
            await game.Tap(game.Day(4));
            await game.Opened(PageType.PrayerPlusDevotional);
            Assert.Equal(("December 2026", "December 4"), (sheet.TextMonth.Value, game.Find<PrayerDevotionalView>().TextDate.Value));
        });
    }

    /// <summary>
    /// After the amen the player watches the points fly, leaves the page without waiting for them,
    /// or ends the run at once.
    /// </summary>
    [Theory]
    [InlineData("stays")]
    [InlineData("leaves")]
    [InlineData("quits")]
    public async Task AnAmenMarksTheDayAndEarnsFivePointsOnce(string then)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            await game.Open("TodayCard", PageType.PrayerPlusDevotional);
            await game.Tap("prayerPlus/amen");
            // The day counts as prayed before the animation has run, so ending here must not cost
            // the player the points; the second run checks that.
            await game.Until(Faith.GetTodayPrayed);
            if (then == "quits")
                return;
            if (then == "stays")
            {
                await game.Opened(PageType.PrayerFaithAnimation);
                await game.Closed(PageType.PrayerFaithAnimation);
            }

            await game.Leave(PageType.PrayerPlusDevotional);
            // Leaves time for points still on their way to reach the total, which matters when the
            // animation was not waited for.
            await game.Seconds(5);
            Assert.Equal("5", game.Find<PrayerPlusPage>().FaithValue.Value);
            Assert.True(game.Day(14).IsFinished);
        });
        // The second run reads stored state only. It must show 5 points whichever way the first
        // one ended, neither 0 nor 10.
        await player.Play(async game =>
        {
            var tab = await game.OpenPrayerTab();
            Assert.Equal(("5", "1"), (tab.FaithValue.Value, tab.DevotionValue.Value));
            await game.Tap(game.Day(13));
            await game.Opened(PageType.PrayerPlusCalendar);
            // The tab and the calendar opened over it both have a cell for the 14th, so a single
            // prayed day appears twice.
            Assert.Equal([14, 14], game.All<PrayerCalendarDayItem>().Where(cell => cell.IsFinished).Select(cell => cell.Day));
            await game.Tap(game.Day(14));
            await game.Opened(PageType.PrayerPlusDevotional);
            // Without the button the same day cannot earn its points again.
            Assert.False(game.Shows("prayerPlus/amen"));
            Assert.Equal("calender", Assert.Single(game.Sent("faith_prayer_page_show"))["from"]);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheBannerKeepsClearOfAnAmenAndTheSharePageAndLeavingMayBringOneAd(int width, int height)
    {
        // The wait of 20 seconds between ads is what the test later sits out before it leaves the
        // page.
        using var player = new Player
        {
            WindowSize = (width, height),
            Launch = { ["AdProtectPeriod"] = -1, ["AdProtectTime"] = -1, ["InterstitialAdWaitTime"] = 20 },
        };
        await player.Play(async game =>
        {
            game.WatchesInterstitials = true;
            await game.OpenPrayerTab();
            // An ad must be ready beforehand, or leaving the page would show none for the wrong
            // reason.
            await game.Until(AdSystemBridge.Instance.IsHasInterAD);
            await game.Open("TodayCard", PageType.PrayerPlusDevotional);
            var page = game.Find<PrayerDevotionalView>();
            await game.Seconds(0.5);
            // The banner is held back at first: absent after half a second, there within one more.
            Assert.Empty(game.All<BannerStrip>());
            var banner = await game.WaitFor<BannerStrip>(seconds: 1);
            await game.Seconds(0.5);
            game.Screenshot($"prayer-devotional-banner-{width}");
            // Y is the lower edge and Top the upper one, so the amen button has to start above the
            // banner's upper edge.
            Assert.True(page.BtnAmen.WorldRect.Y > banner.WorldRect.Top);

            await game.Tap("Share");
            await game.Opened(PageType.PrayerDevotionalShare);
            // The banner has to go while the share page is open and return once that is closed.
            await game.Until(() => !game.All<BannerStrip>().Any(), seconds: 1);
            await game.Back();
            await game.Closed(PageType.PrayerDevotionalShare);
            await game.WaitFor<BannerStrip>(seconds: 1);

            await game.Tap("prayerPlus/amen");
            // The date is sent as year, month and day with two digits each: 14 May 2027 becomes
            // 270514.
            Assert.Equal("270514", Assert.Single(game.Sent("faith_amen_click"))["date"]);
            await game.Until(() => !page.IsShowBanner && !game.All<BannerStrip>().Any(), seconds: 1);

            // It comes back a while after the points have begun to fly.
            await game.Opened(PageType.PrayerFaithAnimation);
            // Together with the wait below this places the banner's return between about 3.5 and
            // 4.5 seconds after the animation opened.
            await game.Seconds(3.5);
            Assert.Empty(game.All<BannerStrip>());
            await game.WaitFor<BannerStrip>(seconds: 1);

            await game.Closed(PageType.PrayerFaithAnimation);
            // Leaving before the wait between ads is over would bring no ad, so the test holds on
            // until one is due.
            await game.Until(ConfigModel.Instance.NeedShowAdLeave, seconds: 20);
            await game.Leave(PageType.PrayerPlusDevotional);
            Assert.Empty(game.All<BannerStrip>());
            await game.WatchAd(seconds: 1);

            // That ad restarted the wait, so leaving again at once brings none.
            await game.Open("TodayCard", PageType.PrayerPlusDevotional);
            await game.Leave(PageType.PrayerPlusDevotional);
            await game.Seconds(2);
            var shown = game.Sent("display_int_ads").Select(sent => sent["reason_investigation"]);
            Assert.Equal(["leave_prayer"], shown);
        });
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(768, 1024, false)]
    [InlineData(960, 1280, false)]
    public async Task ThePrayerStaysWholeAboveTheButtonsWhenTheBannerComes(int width, int height, bool isPhone)
    {
        // The player starts without a banner, so the full layout can be measured first and the
        // banner brought in later.
        using var player = new Player
        {
            Now = new DateTime(2026, 12, 29, 10, 0, 0),
            WindowSize = (width, height),
            HasBanner = false,
        };
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            await game.Open("TodayCard", PageType.PrayerPlusDevotional);
            var page = game.Find<PrayerDevotionalView>();

            // Which passage the day brings depends on every drawing there is; this one is long enough to need the picture's room.
            page.TextVerse.Value =
                "I have set my bow among the clouds. Whenever it shines, remember that I have bound myself to the earth.";
            page.TextPrayer.Value = "God of promises, when the sky is grey, remind me that you have never broken your word. Amen.";
            await game.Seconds(2);
            // Both rectangles are taken before the banner arrives and serve as the reference for
            // what has moved.
            var (picture, buttons) = (page.Picture.WorldRect, page.BtnAmen.WorldRect);
            var finger = page.TextVerse.WorldRect.Centre;
            // Only the phone case holds a finger down, so it alone checks that the new layout
            // waits for the release.
            if (isPhone)
                InputRouter.Current.PointerDown(InputRouter.MouseId, finger);

            // From here on the banner's ad unit has something to deliver, and the strip appears in
            // the page that is already open.
            game.Ads.Unit(AdType.Banner, KeyModel.Instance.MaxBanner).Behaviour.Fill = 1;
            var banner = await game.WaitFor<BannerStrip>(seconds: 6);
            await game.Seconds(0.5);
            if (isPhone)
            {
                // Nothing moves under a finger that is down.
                Assert.InRange(Vector2.Distance(page.Picture.WorldRect.Min, picture.Min), 0, 0.5f);
                Assert.InRange(Vector2.Distance(page.BtnAmen.WorldRect.Min, buttons.Min), 0, 0.5f);
                InputRouter.Current.PointerUp(InputRouter.MouseId, finger);
                // The postponed layout is carried out once the finger is up, so it needs a moment
                // before it is measured.
                await game.Frames(2);
            }

            game.Screenshot($"prayer-devotional-fit-{width}");
            var prayer = page.TextPrayer.WorldRect;
            Assert.True(page.BtnAmen.WorldRect.Y > banner.WorldRect.Top);
            Assert.True(prayer.Y >= page.BtnAmen.WorldRect.Top, $"the prayer ends at {prayer.Y}, under the buttons' top");
            Assert.True(prayer.Top <= page.TextVerseSource.WorldRect.Y);
            Assert.True(prayer.Y >= page.Reading.WorldRect.Y, "the prayer runs under the reading's foot");
            // On the phone the picture gives up height to the texts; the two larger windows have
            // room enough and must keep it as it was.
            Assert.Equal(isPhone, page.Picture.WorldRect.Height < picture.Height - 1);
            if (!isPhone)
                return;

            // No fade is left over the prayer, and a wider window, where the texts take fewer lines, gives the picture back its room.
            Assert.InRange(page.Reading.HiddenBelow, 0, 0.5f);
            var fitted = page.Picture.Fraction;
            await game.Resize((960, 1280));
            await game.Frames(2);
            Assert.True(page.Picture.Fraction > fitted);
            Assert.InRange(page.Reading.HiddenBelow, 0, 0.5f);
        });
    }

    [Fact]
    public async Task GoPaintOpensThePictureInProgressOrElseTheFirstNewOne()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            // Nothing has been started yet, so this opens the first new picture, reported as place
            // 0.
            var fresh = await GoPaint(game);
            var tap = Assert.Single(game.Sent("click_img_gallery"));
            Assert.Equal((fresh.LevelUuid, "0", "New"), ($"{tap["id"]}", $"{tap["place"]}", $"{tap["arrangement_method"]}"));
            // It is left without a single fill and therefore does not count as in progress
            // afterwards.
            await game.LeavePicture();

            await game.Tap("navigation/library");
            await game.Seconds(1);
            // Place 1 is taken on purpose: going to the first picture again would then be noticed
            // as wrong.
            var begun = await game.OpenPicture(place: 1);
            await game.PaintAreas(1);
            await game.LeavePicture();
            await game.OpenPrayerTab();
            await GoPaint(game);
            Assert.NotEqual(fresh.LevelUuid, begun.LevelUuid);
            Assert.Equal(begun.LevelUuid, game.Painting.Record.Level.LevelUuid);
            Assert.Equal(ShowInPage.MyInProgress, GamingModel.Instance.OpenFromPage);
        });
    }

    [Fact]
    public async Task QuickTapsStayWithinTheCalendarsMonthsAndFutureDaysStayShut()
    {
        using var player = new Player { Now = new DateTime(2026, 2, 10, 10, 0, 0) };
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            await game.Open("Calendar", PageType.PrayerPlusCalendar);
            var page = game.Find<PrayerPlusCalendarView>();
            // The 11th is tomorrow on this clock. The tap goes to the cell's position on screen
            // and must open nothing.
            await game.Tap(game.Day(11).WorldRect.Centre);
            Assert.False(game.IsOpen(PageType.PrayerPlusDevotional));

            // The slow answer makes the quick taps below fall into the time when a month is still
            // loading.
            game.Server.Delay(Cards, seconds: 3);
            // From February 2026 two taps back reach December 2025, so the other two must have no
            // effect; four taps forward must likewise end at the current month.
            foreach (var (button, title) in new[] { (page.BtnPreviousMonth, "December 2025"), (page.BtnNextMonth, "February 2026") })
            {
                for (var tap = 0; tap < 4; tap++)
                    await game.Tap(button.WorldRect.Centre);
                await game.Until(() => !page.Loading.Active);
                // At either end the button is switched off, while the 1st of the month shown lies
                // in the past and stays open.
                Assert.Equal((title, false, true), (page.Sheet.TextMonth.Value, button.Interactable, game.Day(1).Enable));
            }
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheSecondCalendarCountsDailyAmensAndLeadsToTheDailyPicture(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Tap("navigation/daily");
            await game.Seconds(2);
            Faith.SetPrayStateByMonth(new DateTime(2027, 5, 12));
            foreach (var day in new[] { 12, 13 })
                Faith.SetPrayState(UtilTime.GetTotalSeconds(new DateTime(2027, 5, day)), hasPrayed: true);
            UtilUI.Show(PageType.PrayerCalendar);
            await game.Opened(PageType.PrayerCalendar);
            Assert.Equal("1", game.Find<PrayerCalendarView>().TextPrayerDays.Value);
            await game.Tap("prayerPlus/goPray");
            await game.ReadyToPaint();
            // Same asks for the very object in the daily list, so a copy with equal values would
            // not do.
            Assert.Same(DailyModel.Instance.DailyDataList.GetLevelData(0), game.Painting.Record.Level);
        });
    }

    /// <summary>
    /// Goes from the day's devotion to painting and returns the level that was opened, whether it
    /// is new or already begun.
    /// </summary>
    private static async Task<LevelData> GoPaint(GameDriver game)
    {
        await game.Open("TodayCard", PageType.PrayerPlusDevotional);
        await game.Tap("prayerPlus/goDraw");
        Assert.Equal("finish_button", game.Sent("faith_button_click")[^1]["type"]);
        // The devotion has to be gone before the next check, which looks just once at whether the
        // game is asking to continue.
        await game.Closed(PageType.PrayerPlusDevotional);
        // A picture in progress puts this question first; a new one goes straight to the canvas.
        if (game.IsOpen(PageType.Continue))
            await game.Tap("continue/resume");
        await game.ReadyToPaint();
        return game.Painting.Record.Level;
    }
}
