using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.Ads;

public class RewardedAdTests
{
    private static int Hints => PlayerModel.Instance.ItemTipsCount;

    [Fact]
    public async Task An_ad_earns_one_hint_and_the_offer_two_while_no_fill_earns_only_a_toast()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await StartWithoutHints(game);
            await game.Tap("Hint");
            await game.Seconds(2);
            game.Screenshot("ad-rewarded");
            Assert.True(App.IsPaused);
            await game.Tap("ads/learnMore");
            await game.WatchAd();
            await game.Seconds(4);
            Assert.Equal((1, 1, false), (Hints, AppModel.Instance.CurrentRewardADCount, App.IsPaused));
            string[] steps = ["act_rv_ads", "click_rv_ads", "display_rv_ads", "rec_rv_ads"];
            Assert.All(steps, step => Assert.Equal("hint_zoomIn", Assert.Single(game.Sent(step))["reason_investigation"]));

            await game.Until(() => game.Painting.View.DoubleAd.Running, seconds: 40);
            await game.Tap(game.Painting.View.DoubleAd);
            game.AllowErrors("NoFill");
            game.Ads.Mode = ServiceMode.Empty;
            await game.WatchAd();
            await game.Seconds(4);
            Assert.Equal(3, Hints);

            PlayerModel.Instance.ItemTipsCount = 0;
            await game.Tap("Hint");
            await game.Until(() => game.Shows(Texts.Get("toast/ADNotReady")));
            await game.Seconds(4);
            Assert.Equal((0, 2), (Hints, game.Sent("display_rv_ads").Count));
        });
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public async Task Closing_early_earns_only_if_rewards_are_always_granted_and_a_failed_show_never_does(int always, bool isEarned)
    {
        using var player = new Player { Launch = { ["ad_reward_always_grant"] = always } };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.RewardedAdReady();
            var ads = AdSystemBridge.Instance;
            var early = ads.ShowRewarded("ngift");
            Assert.False(await ads.ShowInterstitial("leave_prayer"));
            await game.Seconds(4.8);
            await game.Back();
            Assert.Equal(isEarned, await early);

            await game.Until(ads.IsHasRewardAD);
            Assert.False(await ads.ShowRewarded("ngift"));
            Assert.Equal("too_fast", game.Sent("handle_ad_action")[^1]["actionType"]);

            var unit = game.Ads.Unit(AdType.Rewarded, KeyModel.Instance.MaxReward).Behaviour;
            await game.RewardedAdReady();
            game.AllowErrors("DisplayFailed");
            unit.FailsToShow = true;
            Assert.False(await ads.ShowRewarded("ngift"));
            Assert.Equal((1, false), (game.Sent("failed_display_rv_ads").Count, FastPref.HasKey("PendingReward_From")));

            unit.FailsToShow = false;
            await game.RewardedAdReady();
            var whole = ads.ShowRewarded("ngift");
            await game.WatchAd();
            Assert.True(await whole);
        });
    }

    [Theory]
    [InlineData("hint_zoomIn", 1, 1)]
    [InlineData("hint_popped", 2, 2)]
    [InlineData("ngift", 0, 3)]
    [InlineData("watermark", 0, 0)]
    public async Task A_reward_survives_a_kill_during_its_ad_and_is_granted_once(string trigger, int atStart, int inItsPicture)
    {
        using var player = new Player();
        var uuid = "";
        await player.Play(async game =>
        {
            uuid = (await StartWithoutHints(game)).LevelUuid;
            AdSystemBridge.Instance.ShowRewarded(trigger).Forget();
            await game.Seconds(2);
            game.Kill();
        });
        for (var run = 0; run < 2; run++)
        {
            var expected = run == 0 ? atStart : inItsPicture;
            await player.Play(async game =>
            {
                await game.Launched();
                await game.Seconds(4);
                var level = GallerySystem.Instance.TryGetLevelData(uuid)!;
                Assert.Equal((expected, trigger == "watermark"), (Hints, level.Progress.LevelWatermarkDisabled));

                ModelGaming.Instance.EnterGamingAndLoadingByLevelDataAsync(level);
                await game.ReadyToPaint();
                await game.Seconds(4);
                Assert.Equal(inItsPicture, Hints);
                game.Kill();
            });
        }
    }

    [Fact]
    public async Task Short_of_memory_the_painting_is_put_away_for_the_ad_and_a_fault_in_that_blocks_no_later_ad()
    {
        using var player = new Player { Launch = { ["low_memory_release_mb"] = 9000 } };
        await player.Play(async game =>
        {
            await StartWithoutHints(game);
            game.AllowErrors("no room");
            await game.PaintAreas(1);
            GallerySystem.Instance.SetGalleryDataChangedListener(() => throw new IOException("no room"));
            Assert.False(await AdSystemBridge.Instance.ShowRewarded("hint_zoomIn"));
            Assert.False(FastPref.HasKey("PendingReward_From"));
            GallerySystem.Instance.SetGalleryDataChangedListener(null);
            await game.Seconds(2);

            await game.Tap("Hint");
            await game.WaitFor<FullScreenAd>();
            Assert.False(game.IsOpen(PageType.Game));
            await game.WatchAd();
            await game.ReadyToPaint();
            await game.Seconds(6);
            Assert.Equal((1, 2), (Hints, game.Painting.Record.CurrentHistory.Length));
        });
    }

    [Fact]
    public async Task An_ad_removes_the_watermark_for_good()
    {
        using var player = new Player();
        var uuid = "";
        await player.Play(async game =>
        {
            uuid = (await StartWithoutHints(game)).LevelUuid;
            await game.FinishPicture();
            await game.Tap("result/removeWatermark");
            await game.Tap("watermark/watch");
            await game.WatchAd();
            await game.Until(() => !game.Shows("result/removeWatermark"));
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.True(GallerySystem.Instance.TryGetLevelSave(uuid)?.LevelWatermarkDisabled);
        });
    }

    private static async Task<LevelData> StartWithoutHints(GameDriver game)
    {
        await game.Launched();
        PlayerModel.Instance.ItemTipsCount = 0;
        var level = await game.OpenPicture();
        await game.PaintAreas(1);
        await game.RewardedAdReady();
        await ModelGaming.Instance.GameProgressSave(saveProgress: true, saveThumb: true, immediate: true);
        return level;
    }
}
