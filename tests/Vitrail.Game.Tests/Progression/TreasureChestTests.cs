/*
 * Checks the treasure chest that appears during painting and gives three hints for watching an ad.
 * A shared helper makes the player experienced enough, opens a picture and paints until the chest
 * appears; each test goes on from there with closing it, a missing ad, taps with two fingers, or a
 * kill just after the reward. Hints are compared with the count read before the chest, so each
 * test shows both that the reward came and that it came once.
 */
using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.Progression;

public sealed class TreasureChestTests : IDisposable
{
    /// <summary>
    /// Sets the progress at which the chest is due to 5 percent for each run of these tests, and
    /// the helper paints up to that same number.
    /// </summary>
    private readonly Player _player = new() { Launch = { ["TreasureTriggerProgress"] = 5 } };

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task TheChestIsForExperiencedPlayersAndIsOfferedOnce() => _player.Play(async game =>
    {
        await game.Launched();
        // Both limits count from their own value: 4 pictures and 500 areas are enough, while one
        // less of either is not.
        foreach (var (pictures, areas, isDue) in new[] { (3, 500, false), (4, 499, false), (4, 500, true) })
        {
            AppModel.Instance.CurrentPlayLevelCount = pictures;
            // The icon is asked about just below the trigger, at 4.9, and the chest itself at 5.
            Assert.Equal(isDue, ConfigModel.Instance.NeedShowTreasureIcon(4.9f, areas));
            Assert.Equal(isDue, ConfigModel.Instance.NeedShowTreasure(5, areas));
        }

        await PaintUpToTheChest(game);
        await game.Seconds(1);
        game.Screenshot("chest-closed");
        await game.Seconds(2);
        // The first Back does not dismiss the chest, as the assertion below shows; it takes the
        // second one to close the page.
        await game.Back();
        await game.Seconds(1);
        game.Screenshot("chest-open");
        Assert.True(game.Find<TreasureChestController>().IsOpen);

        await game.Back();
        await game.Closed(PageType.TreasureChest);
        // Progress is still past the trigger, so painting on would bring the chest back if it were
        // not offered once.
        await game.PaintAreas(2);
        Assert.False(game.IsOpen(PageType.TreasureChest));
    });

    [Fact]
    public Task AFailedAdLeavesTheChestAndAnEarnedOneGivesItsHints()
    {
        _player.WindowSize = Player.Tablet;
        return _player.Play(async game =>
        {
            await game.Launched();
            var hints = PlayerModel.Instance.ItemTipsCount;
            await PaintUpToTheChest(game);
            await game.RewardedAdReady();
            game.AllowErrors("NoFill");
            // The service is emptied while one ad is still loaded. Showing that ad elsewhere uses
            // it up and no other can replace it, so the chest's button finds none.
            game.Ads.Mode = ServiceMode.Empty;
            // Not awaited until the ad has been watched, because the call is still in progress
            // while the ad is on screen.
            var elsewhere = AdSystemBridge.Instance.ShowRewarded("hint");
            await game.WatchAd();
            await elsewhere;

            await game.Tap("treasure/watch");
            await game.Until(() => game.Shows(Texts.Get("toast/ADNotReady")));
            Assert.True(game.Find<TreasureChestController>().IsOpen);
            Assert.Equal(hints, PlayerModel.Instance.ItemTipsCount);

            game.Ads.Mode = ServiceMode.Working;
            // A new ad does not arrive the moment the service works again, so the wait is much
            // longer than usual.
            await game.Until(AdSystemBridge.Instance.IsHasRewardAD, seconds: 70);
            await game.RewardedAdReady();
            await game.Tap("treasure/watch");
            await game.WatchAd();

            // The hints are shown once the chest has gone.
            await game.Until(() => game.All<AnimationGetItemController>().Any() || !game.All<TreasureChestController>().Any());
            // The wait above also ends when the hints appear, so a chest still present at that
            // moment fails here.
            Assert.Empty(game.All<TreasureChestController>());
            await game.Seconds(0.5);
            game.Screenshot("chest-reward");
            await game.Seconds(5);
            Assert.False(game.IsOpen(PageType.TreasureChest));
            Assert.Equal(hints + 3, PlayerModel.Instance.ItemTipsCount);
        });
    }

    /// <param name="button">What a second finger, let go in the same frame as the one on the watch button, is on.</param>
    [Theory]
    [InlineData("watch")]
    [InlineData("close")]
    public Task TheChestIgnoresTapsWhileItsAdPlays(string button) => _player.Play(async game =>
    {
        await game.Launched();
        var hints = PlayerModel.Instance.ItemTipsCount;
        await PaintUpToTheChest(game);
        await game.RewardedAdReady();
        await game.Seconds(1);
        var chest = game.Find<TreasureChestController>();
        // In the "watch" case both fingers are on the same button, which tests a double request;
        // in the other the chest is told to close as its ad starts.
        var second = button == "watch" ? chest.ButtonWatchAD : chest.ButtonClose;
        Vector2[] fingers = [chest.ButtonWatchAD.WorldRect.Centre, second.WorldRect.Centre];
        // Each position in the array serves as the finger's id, so the router sees two separate
        // pointers, both pressed before either is let go.
        foreach (var (finger, point) in fingers.Index())
            InputRouter.Current.PointerDown(finger, point);
        await game.Frames();
        foreach (var (finger, point) in fingers.Index())
            InputRouter.Current.PointerUp(finger, point);
        await game.Frames(3);
        Assert.True(chest.IsOpen);
        // This toast would mean that the second tap had asked for another ad and found none.
        Assert.False(game.Shows(Texts.Get("toast/ADNotReady")));

        await game.WatchAd();
        await game.Seconds(5);
        Assert.Single(game.Sent("display_rv_ads"));
        Assert.Equal(hints + 3, PlayerModel.Instance.ItemTipsCount);
    });

    [Fact]
    public async Task HintsEarnedAtTheChestSurviveAKillWhileItFadesAndComeOnce()
    {
        var (hints, uuid) = (0, "");
        await _player.Play(async game =>
        {
            await game.Launched();
            hints = PlayerModel.Instance.ItemTipsCount;
            uuid = (await PaintUpToTheChest(game)).LevelUuid;
            await game.RewardedAdReady();
            await game.Tap("treasure/watch");
            await game.WaitFor<FullScreenAd>();
            // Long enough for closing the ad to earn the hints, as the next run confirms.
            await game.Seconds(5.2);
            await game.Tap("ads/close");
            // The pending entry goes once the reward has been settled. The chest is still visible
            // then, and that is the moment at which the game is killed.
            await game.Until(() => !FastPref.HasKey("PendingReward_From"));
            Assert.True(game.Find<TreasureChestController>().Node.Alpha > 0);
            game.Kill();
        });
        await _player.Play(async game =>
        {
            await game.Launched();
            // Time for a start to pay out a reward still marked as pending, which would make the
            // total too high.
            await game.Seconds(4);
            Assert.Equal(hints + 3, PlayerModel.Instance.ItemTipsCount);
            // Opening the same picture again is another chance for the hints to be given twice.
            await game.Tap(game.Pictures.First(cell => cell.Level?.LevelUuid == uuid));
            await game.ReadyToPaint();
            await game.Seconds(4);
            Assert.Equal(hints + 3, PlayerModel.Instance.ItemTipsCount);
        });
    }

    /// <summary>
    /// Brings the player to the chest and returns the picture being painted. The counts are set to
    /// the lowest that qualify, before the picture is opened, so that the gift icon is there from
    /// the start.
    /// </summary>
    private static async Task<LevelData> PaintUpToTheChest(GameDriver game)
    {
        (AppModel.Instance.CurrentPlayLevelCount, AppModel.Instance.CurrentPaintAreaCount) = (4, 500);
        var level = await game.OpenPicture();
        Assert.True(game.Shows("Gift"));
        // One area at a time, so that the chest's absence is checked at each step below 5 percent.
        while (game.Painting.Record.Percent < 5)
        {
            Assert.Empty(game.All<TreasureChestController>());
            await game.PaintAreas(1);
        }

        await game.WaitFor<TreasureChestController>();
        Assert.False(game.Shows("Gift"));
        return level;
    }
}
