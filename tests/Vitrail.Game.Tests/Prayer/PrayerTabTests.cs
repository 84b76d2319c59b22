/*
 * Drives the prayer tab through a scripted player and compares pages, sent events, server requests
 * and written JPEGs with expected values. The tests that need a game create their own Player and
 * work inside the callback given to Play, where the pages and Faith can be read. Navigation comes
 * from the statically imported PrayerVerbs, whose steps wait for a page to open or close before
 * the next one acts. The last test needs no player and checks date keys alone.
 */
using static Vitrail.Game.Tests.Prayer.PrayerVerbs;

namespace Vitrail.Game.Tests.Prayer;

public class PrayerTabTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheTabExplainsItselfAndSharesItsThreeCards(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            // One more than 9999 is enough to cap the tab's counter at "9999+", while the share
            // page further down must still spell out "10000".
            Faith.SetFaithPoints(10_000, animation: false);
            PrayerPlusMgr.Instance.OnDevotionalAmen("2027-05-11", new DateTime(2027, 5, 11));
            var tab = await game.OpenPrayerTab();
            await game.Seconds(1);
            game.Screenshot($"prayer-tab-{width}");
            // The player's today is Friday 14 May 2027, so the strip runs from Sunday the 9th to
            // Saturday the 15th.
            Assert.Equal([9, 10, 11, 12, 13, 14, 15], game.All<PrayerCalendarDayItem>().Select(cell => cell.Day));
            Assert.Equal(("9999+", Faith.GetTodayPrayerCard()?.DevotionalDesc), (tab.FaithValue.Value, tab.Verse.Value));
            Assert.True(tab.Picture.Loader.IsLoaded);

            await game.Open("Explain", PageType.PrayerGameplayDialog);
            await game.Seconds(0.7);
            // Taken 0.7 seconds in, when the first row has arrived and the other two are still
            // invisible; a longer wait could let the second row in.
            Assert.Equal([1, 0, 0], game.Find<PrayerGameplayView>().ArrayObjs.Select(item => item.Alpha));
            await game.Leave(PageType.PrayerGameplayDialog);
            await game.Open("Explain", PageType.PrayerGameplayDialog);
            // Read without a wait: on the second opening the rows stand there at once instead of
            // appearing in turn.
            Assert.Equal([1, 1, 1], game.Find<PrayerGameplayView>().ArrayObjs.Select(item => item.Alpha));
            game.Screenshot($"prayer-explain-{width}");
            await game.Leave(PageType.PrayerGameplayDialog);

            await game.Open("prayerPlus/faithPoints", PageType.PrayerFaithShare);
            await game.Tap("prayerPlus/share");
            // A cancelled share reports failure and must leave the dialog open, because the lines
            // below read its text and share from it again.
            await game.Tap("shareSheet/cancel");
            await game.Until(() => game.Shows(Texts.Get("toast/shareFailed")));
            await game.Seconds(3);
            Assert.True(game.Shows("10000") && game.Shows("05/14/2027"));
            Assert.Equal((640, 935), await game.ShareCard(PageType.PrayerFaithShare, "faith"));

            await game.Open("Calendar", PageType.PrayerPlusCalendar);
            await game.Seconds(3);
            game.Screenshot($"prayer-calendar-{width}");
            await game.Open("Share", PageType.PrayerCalendarShare);
            Assert.Equal((640, 935), await game.ShareCard(PageType.PrayerCalendarShare, "calendar"));
            Assert.Equal(2, game.Sent("prayer_calender_share").Count);

            await game.Tap(game.Day(12));
            await game.Opened(PageType.PrayerPlusDevotional);
            await game.Seconds(3);
            game.Screenshot($"prayer-devotional-{width}");
            await game.Open("Share", PageType.PrayerDevotionalShare);
            // The banner is hidden while the share dialog lies over the devotional, and must be
            // back once the save has finished.
            Assert.False(game.Find<PrayerDevotionalView>().IsShowBanner);
            Assert.Equal((750, 750), await game.ShareCard(PageType.PrayerDevotionalShare, "devotional"));
            await game.Tap("Save");
            await game.Until(() => game.Shows(Texts.Get("toast/saveSuccessful")));
            Assert.True(game.Find<PrayerDevotionalView>().IsShowBanner);
            // ShareCard writes its file to the Root folder, so the single file expected in the
            // album is the one that Save made.
            Assert.Equal((750, 750), SizeOfJpeg(Assert.Single(Directory.GetFiles(game.Player.Folders.Album))));
            // The date is that of the tapped day, 12 May 2027 written as 270512, and not today's.
            Assert.Equal(
                ["270512 share", "270512 save"], game.Sent("faith_prayer_action").Select(sent => $"{sent["date"]} {sent["action"]}"));
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheHelpCardFitsTheRowsThatItShowsAsTheyAppear(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.OpenPrayerTab();
            await game.Open("Explain", PageType.PrayerGameplayDialog);
            var rows = game.Find<PrayerGameplayView>().ArrayObjs;
            var done = game.Find<PrimaryButton>();
            var gaps = new List<float>();
            foreach (var (index, row) in rows.Index())
            {
                await game.Until(() => row.Alpha >= 1);
                game.Screenshot($"prayer-explain-{index + 1}-{width}");
                // Measured as soon as this row is fully opaque. Rounding to whole units keeps tiny
                // layout differences from failing the equality below.
                gaps.Add(MathF.Round(row.WorldRect.Y - done.WorldRect.Top));
            }
            Assert.InRange(gaps[^1], 1, rows[0].WorldRect.Height / 4);
            // Equal gaps mean that the button moves along with the rows: three gaps of 20 pass,
            // while a button waiting at its final place would give something like 220, 120, 20.
            Assert.Equal(Enumerable.Repeat(gaps[^1], rows.Count), gaps);
        });
    }

    [Theory]
    [InlineData("Pacific/Auckland")]
    [InlineData("America/Los_Angeles")]
    public async Task EachLocalDayHasItsOwnCardAndWithoutTheServerTheDefaultOne(string zone)
    {
        // Half past eleven at night leaves the first steps on 14 May, and the hour away further
        // down ends at 00:30 on the 15th. The zones lie on both sides of UTC, so a day taken from
        // UTC would be wrong in one of them.
        using var player = new Player { TimeZone = zone, Now = new DateTime(2027, 5, 14, 23, 30, 0) };
        await player.Play(async game =>
        {
            game.AllowAllButExceptions();
            game.Server.Down(Cards);
            var tab = await game.OpenPrayerTab();
            await game.Tap("TodayCard");
            Assert.True(tab.BtnDefault.Active && game.Shows(Texts.Get("prayerPlus/toast/defaultDesc")));
            // Tapping the default card only explains itself with a toast and must not count as a
            // click on a verse card.
            Assert.Empty(game.Sent("faith_versecard_click"));
            await game.Seconds(10);
            game.Screenshot("prayer-default");

            game.Server.Mend();
            await game.StayAway(TimeSpan.FromSeconds(5));
            await game.Until(() => !tab.BtnDefault.Active);
            var first = tab.Verse.Value;

            await game.StayAway(TimeSpan.FromHours(1));
            // Both conditions are needed, since a default card shown in between could also have a
            // text that differs from the first verse.
            await game.Until(() => !tab.BtnDefault.Active && tab.Verse.Value != first);
            Assert.Single(game.Server.RequestsTo("startDate=2027-05-15"));
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task ACardWhosePictureCannotBeHadShowsPlainGlass(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            game.AllowErrors("Error_originalRequest");
            // Only the pictures fail. The card's data still arrives, so the tab must show the
            // loader's failed state and not the default card.
            game.Server.Down("/images/");
            var tab = await game.OpenPrayerTab();
            await game.Until(() => tab.Picture.Loader.State == AutoImageLoader.LoadState.Failed);
            await game.Seconds(1);
            game.Screenshot($"prayer-card-failed-{width}");
            Assert.NotNull(Faith.GetTodayPrayerCard());
            Assert.False(tab.BtnDefault.Active || tab.Picture.DefaultGlass.Active || tab.Picture.Loader.loading!.Active);
            Assert.True(tab.Picture.Loader.loadFailed!.Active);
        });
    }

    [Fact]
    public async Task FinishingAPictureCountsUpTenPointsBeforeTheReplay()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            Faith.SetFaithPoints(95, animation: false);
            await game.OpenPicture();
            game.Painting.DebugFinishLevel();
            var finished = GameTime.Now;
            var dialog = await game.WaitFor<PrayerFaithAnimationView>();
            // The dialog has to open on the old total, so this is read before the count to 105
            // begins.
            Assert.Equal(("95", "+10"), (dialog.TotalFaithText.Value, dialog.AddFaithText.Value));
            await game.Until(() => dialog.TotalFaithText.Value == "105");
            game.Screenshot("prayer-faith");
            Assert.False(game.Result.PlaybackIsPlaying);
            await game.Until(() => game.Result.PlaybackIsPlaying);
            // Measured in game time from the finish to the start of the replay, so lengthening the
            // points animation can break this range.
            Assert.InRange(GameTime.Now - finished, 4, 6);
            await game.Closed(PageType.PrayerFaithAnimation);
            Assert.Equal(105, Faith.FaithPoints);
        });
    }

    [Fact]
    public async Task SwitchedOffThereIsNoTabAndNoRequest()
    {
        // The initializer sets one entry in the player's existing launch values and does not
        // replace them.
        using var player = new Player { Launch = { ["faith_config"] = 0 } };
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.False(game.Shows("navigation/prayer"));
            Assert.Empty(game.Server.RequestsTo(Cards));
        });
    }

    /// <summary>
    /// The second value is 16:00 UTC on 1 May 2024, which is midnight at UTC+8; one second earlier
    /// still belongs to 1 May.
    /// </summary>
    [Theory]
    [InlineData(1714579199, "2024-05-01")]
    [InlineData(1714579200, "2024-05-02")]
    public void ACardsDayTurnsAtMidnightInTheServersZone(long seconds, string day) =>
        Assert.Equal(day, PrayerPlusUtility.GetGlobalDateKeyFromUnix(seconds));
}
