/*
 * Checks that a rewarded ad pays out exactly once, whether it is watched, closed early, fails to
 * show or is cut off by a kill. The tests share a path: StartWithoutHints brings the counter to
 * zero in an open, saved picture, AskForAdBy taps one of the places that offer an ad, and a later
 * Play with the same Player shows what survived. The preference PendingReward_From marks a reward
 * that is still owed: it exists while the ad is on screen and is erased once the reward is
 * settled. Results are read from the hint counter, the picture's watermark flag and the reported
 * events.
 */
using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// Read from the model at each use, so it also follows the fresh state of a second run.
    /// </summary>
    private static int Hints => PlayerModel.Instance.ItemTipsCount;

    [Fact]
    public async Task AnAdEarnsOneHintAndTheOfferTwoWhileNoFillEarnsOnlyAToast()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await StartWithoutHints(game);
            await game.Tap("Hint");
            await game.Seconds(2);
            game.Screenshot("ad-rewarded");
            Assert.True(App.IsPaused);
            // Following the ad's link adds the click event checked below and must not cost the
            // reward.
            await game.Tap("ads/learnMore");
            await game.WatchAd();
            await game.Seconds(4);
            Assert.Equal((1, 1, false), (Hints, AppModel.Instance.CurrentRewardADCount, App.IsPaused));
            string[] steps = ["act_rv_ads", "click_rv_ads", "display_rv_ads", "rec_rv_ads"];
            // One ad reports each step once, and all four carry the reason of the button that
            // asked for it.
            Assert.All(steps, step => Assert.Equal("hint_zoomIn", Assert.Single(game.Sent(step))["reason_investigation"]));

            await game.Until(() => game.Painting.View.DoubleAd.Running, seconds: 40);
            await game.Tap(game.Painting.View.DoubleAd);
            game.AllowErrors("NoFill");
            // The offer's ad is already requested, so it still plays and pays two hints, 1 + 2 =
            // 3. Later loads find nothing, which sets up the toast.
            game.Ads.Mode = ServiceMode.Empty;
            await game.WatchAd();
            await game.Seconds(4);
            Assert.Equal(3, Hints);

            // The counter has to be empty again, or Hint would spend a hint instead of asking for
            // an ad.
            PlayerModel.Instance.ItemTipsCount = 0;
            await game.Tap("Hint");
            await game.Until(() => game.Shows(Texts.Get("toast/ADNotReady")));
            await game.Seconds(0.5);
            game.Screenshot("ad-not-ready");
            await game.Seconds(4);
            // The two displays are the hint's and the offer's; the third request showed nothing
            // and paid nothing.
            Assert.Equal((0, 2), (Hints, game.Sent("display_rv_ads").Count));
        });
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public async Task ClosingEarlyEarnsOnlyIfRewardsAreAlwaysGrantedAndAFailedShowNeverDoes(int always, bool isEarned)
    {
        using var player = new Player { Launch = { ["ad_reward_always_grant"] = always } };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.RewardedAdReady();
            var ads = AdSystemBridge.Instance;
            // The task is left running, so that the next line can ask for an interstitial while
            // this ad is up and be refused.
            var early = ads.ShowRewarded("ngift");
            Assert.False(await ads.ShowInterstitial("leave_prayer"));
            // 4.8 seconds end just before the ad is complete, so the launch switch alone decides
            // whether closing now earns.
            await game.Seconds(4.8);
            await game.Back();
            Assert.Equal(isEarned, await early);

            await game.Until(ads.IsHasRewardAD);
            // A loaded ad is not enough: a request right after the last show is turned down as too
            // fast. Before the following shows RewardedAdReady is awaited instead.
            Assert.False(await ads.ShowRewarded("ngift"));
            Assert.Equal("too_fast", game.Sent("handle_ad_action")[^1]["actionType"]);

            var unit = game.Ads.Unit(AdType.Rewarded, KeyModel.Instance.MaxReward).Behaviour;
            await game.RewardedAdReady();
            game.AllowErrors("DisplayFailed");
            unit.FailsToShow = true;
            Assert.False(await ads.ShowRewarded("ngift"));
            // A failed show must leave no pending mark behind, or the next launch would grant a
            // reward nobody earned. This holds in both cases, even with rewards always granted.
            Assert.Equal((1, false), (game.Sent("failed_display_rv_ads").Count, FastPref.HasKey("PendingReward_From")));

            unit.FailsToShow = false;
            await game.RewardedAdReady();
            // An ad watched to its end pays even with the switch at 0, and the failure before it
            // has no lasting effect.
            var whole = ads.ShowRewarded("ngift");
            await game.WatchAd();
            Assert.True(await whole);
        });
    }

    /// <param name="button">What the player taps for the ad: the hint button, the idle offer, the chest, or the watermark's button
    /// on the result page or on the prayer result's sheet.</param>
    [Theory]
    [InlineData("hint", 1, 1, false)]
    [InlineData("offer", 2, 2, false)]
    [InlineData("chest", 0, 3, true)]
    [InlineData("result", 0, 0, false)]
    [InlineData("sheet", 0, 0, true)]
    public async Task ARewardSurvivesAKillDuringItsAdAndIsGrantedOnce(
        string button, int atStart, int inItsPicture, bool isTablet)
    {
        // The chest is set to come at progress 5, so that a few painted areas bring it out.
        using var player = new Player
        {
            Launch = { ["TreasureTriggerProgress"] = 5 },
            WindowSize = isTablet ? Player.Tablet : Player.Phone,
        };
        var uuid = "";
        await player.Play(async game =>
        {
            uuid = (await AskForAdBy(game, button)).LevelUuid;
            await game.WaitFor<FullScreenAd>();
            await game.Seconds(2);
            game.Screenshot($"ad-rewarded-{button}");
            // The mark is already stored while the ad is on screen; without it the next run could
            // not know of the reward.
            Assert.True(FastPref.HasKey("PendingReward_From"));
            game.Kill();
        });
        var isWatermark = button is "result" or "sheet";
        // The first run after the kill grants the reward and the second proves that it is not
        // granted again. For the chest, the first run starts at 0 and reaches 3 in its picture;
        // the second starts at 3 and stays there.
        for (var run = 0; run < 2; run++)
        {
            var expected = run == 0 ? atStart : inItsPicture;
            await player.Play(async game =>
            {
                await game.Launched();
                await game.Seconds(4);
                var level = GallerySystem.Instance.TryGetLevelData(uuid)!;
                var isPending = FastPref.HasKey("PendingReward_From");
                // The pending mark is gone soon after launch in every case, even for the chest,
                // whose hints are still held back for its picture.
                Assert.Equal((expected, isWatermark, false), (Hints, level.Progress.LevelWatermarkDisabled, isPending));

                // A chest's hints wait for their own picture.
                await OpenFromLibrary(game, picture => picture.LevelUuid != uuid);
                await game.Seconds(2);
                Assert.Equal(expected, Hints);
                await game.LeavePicture();

                // Opening the picture the ad belonged to releases the chest's hints; for the other
                // buttons the count stays as it was.
                await OpenFromLibrary(game, picture => picture.LevelUuid == uuid);
                await game.Seconds(4);
                Assert.Equal(inItsPicture, Hints);
                if (isWatermark)
                    Assert.False(game.Shows("result/removeWatermark"));
                // Killing the game here too means the next run sees what was already stored, with
                // no orderly exit to save it.
                game.Kill();
            });
        }
    }

    /// <param name="killAfter">Seconds from the ad's close to the kill: none, the moment the ad's pending reward is erased; then
    /// before the hint reaches the counter, after it did but before the store's next save, and long after.</param>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.2, false)]
    [InlineData(2.0, false)]
    [InlineData(5.0, false)]
    [InlineData(0.1, true)]
    public async Task AHintEarnedByAnAdSurvivesAKillAsItsAnimationPlays(double killAfter, bool isShortOfMemory)
    {
        // A threshold of 9000 makes the game treat itself as short of memory, so the painting is
        // put away during the ad.
        using var player = new Player { Launch = isShortOfMemory ? new() { ["low_memory_release_mb"] = 9000 } : [] };
        await player.Play(async game =>
        {
            await StartWithoutHints(game);
            await game.Tap("Hint");
            // WatchAd would return too late for this case, so the ad is closed by hand and the
            // kill follows as soon as the mark is seen to be gone.
            if (killAfter == 0)
            {
                await game.WaitFor<FullScreenAd>();
                await game.Seconds(5.2);
                await game.Tap("ads/close");
                await game.Until(() => !FastPref.HasKey("PendingReward_From"));
            }
            else
            {
                await game.WatchAd();
                await game.Seconds(killAfter);
                // Confirms that the kill falls inside the animation for 0.2 and 2.0 seconds; after
                // 5.0 it may be over.
                if (!isShortOfMemory)
                    Assert.True(game.IsOpen(PageType.AnimationGetItem) || killAfter > 4);
            }
            game.Kill();
        });
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(4);
            // Zero would mean the hint was lost between the mark and the store, two that both of
            // them paid it.
            Assert.Equal(1, Hints);
        });
    }

    [Fact]
    public async Task ShortOfMemoryThePaintingIsPutAwayForTheAdAndAFaultInThatBlocksNoLaterAd()
    {
        using var player = new Player { Launch = { ["low_memory_release_mb"] = 9000 } };
        await player.Play(async game =>
        {
            await StartWithoutHints(game);
            game.AllowErrors("no room");
            await game.PaintAreas(1);
            // The exception surfaces while the painting is being put away for the ad, so the show
            // fails before any reward becomes pending.
            GallerySystem.Instance.SetGalleryDataChangedListener(() => throw new IOException("no room"));
            Assert.False(await AdSystemBridge.Instance.ShowRewarded("hint_zoomIn"));
            Assert.False(FastPref.HasKey("PendingReward_From"));
            GallerySystem.Instance.SetGalleryDataChangedListener(null);
            await game.Seconds(2);

            // The second request must succeed, which it could not if the failed one had left the
            // ad system busy.
            await game.Tap("Hint");
            await game.WaitFor<FullScreenAd>();
            // The painting page is closed behind the ad, and ReadyToPaint below waits for it to
            // return.
            Assert.False(game.IsOpen(PageType.Game));
            await game.WatchAd();
            await game.ReadyToPaint();
            await game.Seconds(6);
            // Two history entries are the area painted by StartWithoutHints and the one above, so
            // putting the painting away lost neither.
            Assert.Equal((1, 2), (Hints, game.Painting.Record.CurrentHistory.Length));
        });
    }

    [Theory]
    [InlineData("result")]
    [InlineData("sheet")]
    public async Task AnAdRemovesTheWatermarkForGood(string button)
    {
        using var player = new Player();
        var uuid = "";
        await player.Play(async game =>
        {
            // Created up front, because listing the files of a missing folder would throw.
            var album = Directory.CreateDirectory(game.Player.Folders.Album);
            uuid = (await AskForAdBy(game, button)).LevelUuid;
            await game.WatchAd();
            await game.Until(() => !game.Shows("result/removeWatermark"));
            if (button != "sheet")
                return;

            // The sheet goes on to save what it was opened for. A save as quick as this one leaves it open; after that, saving needs
            // no sheet.
            await game.Until(() => album.GetFiles("*.jpg").Length == 1);
            await game.Back();
            await game.Closed(PageType.ResultPrayerShare);
            await game.Seconds(1.5);
            await game.Tap("result/save");
            await game.Until(() => album.GetFiles("*.jpg").Length == 2);
            Assert.False(game.IsOpen(PageType.ResultPrayerShare));
        });
        await player.Play(async game =>
        {
            await game.Launched();
            // Read from the stored save in a new run, so a flag kept only in memory would not
            // pass.
            Assert.True(GallerySystem.Instance.TryGetLevelSave(uuid)?.LevelWatermarkDisabled);
        });
    }

    /// <summary>Starts a picture without hints and taps the button that offers a rewarded ad.</summary>
    private static async Task<LevelData> AskForAdBy(GameDriver game, string button)
    {
        await game.Launched();
        // The counts are set after launch and before the picture opens, so that the chest's
        // conditions are met when painting begins.
        if (button == "chest")
            (AppModel.Instance.CurrentPlayLevelCount, AppModel.Instance.CurrentPaintAreaCount) = (4, 500);
        var level = await StartWithoutHints(game);
        switch (button)
        {
            case "hint":
                await game.Tap("Hint");
                break;
            case "offer":
                // The offer comes after idling, hence the long limit and no input meanwhile.
                await game.Until(() => game.Painting.View.DoubleAd.Running, seconds: 40);
                await game.Tap(game.Painting.View.DoubleAd);
                break;
            case "chest":
                // The number of areas needed depends on the picture, so painting goes on one by
                // one until the chest is there.
                while (!game.All<TreasureChestController>().Any())
                    await game.PaintAreas(1);
                await game.Tap("treasure/watch");
                break;
            case "result":
                await game.FinishPicture();
                await game.Tap("result/removeWatermark");
                await game.Opened(PageType.Watermark);
                game.Screenshot($"ad-watermark-{game.Player.WindowSize.Width}");
                await game.Tap("watermark/watch");
                break;
            case "sheet":
                await OpenPrayerSheet(game, level);
                await game.Seconds(1);
                game.Screenshot($"ad-watermark-sheet-{game.Player.WindowSize.Width}");
                await game.Tap("result/removeWatermark");
                break;
        }
        return level;
    }

    /// <summary>The prayer result of a finished picture, which no flow of the game opens yet, and its sheet for saving.</summary>
    private static async Task OpenPrayerSheet(GameDriver game, LevelData level)
    {
        await game.FinishPicture();
        // The ordinary result page has to be left before the prayer result is shown for the same
        // picture.
        await game.LeaveResult();
        UtilUI.Show(PageType.ResultPrayer, UtilUI.HideMain, null);
        GamingSystem.Instance.LoadLevelAlways(level);
        await game.ResultReady();
        await game.Tap("result/save");
        await game.Opened(PageType.ResultPrayerShare);
    }

    /// <summary>Taps a picture of the library: an unfinished one opens for painting, a finished one on its result.</summary>
    private static async Task OpenFromLibrary(GameDriver game, Func<LevelData, bool> which)
    {
        // A tap counts only when the picture is listed and click protection has passed, so both
        // are awaited together.
        await game.Until(() =>
            game.Pictures.Any(cell => cell.Level is { } level && which(level)) && !GamingModel.Instance.LevelItemClickProtect);
        var cell = game.Pictures.First(cell => which(cell.Level!));
        await game.Tap(cell);
        if (cell.Level!.Progress.IsCompleted)
            await game.ResultReady();
        else
            await game.ReadyToPaint();
    }

    private static async Task<LevelData> StartWithoutHints(GameDriver game)
    {
        await game.Launched();
        // Set after launch, and zero so that Hint leads to an ad and every later count is the
        // reward alone.
        PlayerModel.Instance.ItemTipsCount = 0;
        var level = await game.OpenPicture();
        await game.PaintAreas(1);
        await game.RewardedAdReady();
        // Saved at once instead of at the next regular save, so that a test that kills the game
        // finds this picture in the store afterwards.
        await ModelGaming.Instance.GameProgressSave(saveProgress: true, saveThumb: true, immediate: true);
        return level;
    }
}
