/*
 * Plays the game through a scripted driver to check when interstitial ads appear, which ad unit
 * serves them and what is reported. Launch values, remote values and service settings are placed
 * on a Player before Play starts a run, and a Player kept across several Play calls carries its
 * saved state along. Tests launch through Start, which returns once an ad is loaded, so an absent
 * ad means the game's rules withheld it. Shown then lists the reasons of the displayed ads in
 * order, and most checks compare that list.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public async Task ANewPlayerIsProtectedAndLaterEachMomentShowsOneAdButNeverWithinTheWait()
    {
        // Protection stays at its defaults here; the ten-second wait is the interval the later
        // steps stay inside or step over.
        using var player = new Player { Launch = { ["InterstitialAdWaitTime"] = 10 } };
        await player.Play(async game =>
        {
            await Start(game);
            await game.OpenPicture();
            await game.LeavePicture();
            await game.StayAway(TimeSpan.FromHours(1));
            // Even an hour away asks for no ad while the player is protected; the counts raised
            // next end that protection.
            Assert.Empty(game.Sent("act_int_ads"));

            (AppModel.Instance.CurrentPlayLevelCount, AppModel.Instance.CurrentPlayMinutes) = (4, 4);
            await game.Tap(game.Pictures[1]);
            await game.WaitFor<FullScreenAd>();
            await game.Seconds(1);
            game.Screenshot("ad-interstitial");
            await game.WatchAd(seconds: 11.5);
            // One second before the screenshot plus 11.5 watched makes about 12.5, reported as the
            // whole number 12.
            Assert.Equal("12", Assert.Single(game.Sent("close_int_ads"))["time"]);
            await game.ReadyToPaint();
            await game.LeavePicture();
            // Leaving and reopening straight after the ad falls inside the ten seconds, so the
            // list stays at one.
            await game.OpenPicture(2);
            Assert.Equal(["enter_paint"], Shown(game));

            // Twelve seconds exceed the ten-second wait, so leaving the picture may show the next
            // ad.
            await game.Seconds(12);
            await game.Back();
            await game.WatchAd(seconds: 1);
            await game.OpenPicture(3);
            await game.Seconds(12);
            Assert.Equal(["enter_paint", "quit_paint"], Shown(game));

            // The limit for an absence is exclusive: 120 seconds bring no ad, 121 do.
            await game.StayAway(TimeSpan.FromSeconds(120));
            Assert.False(App.IsPaused);
            ConfigModel.Instance.ResetAdTimer();
            await game.StayAway(TimeSpan.FromSeconds(121));

            // A long look at the ad is an absence too, but must not bring another.
            game.SkipTime(TimeSpan.FromMinutes(5));
            await game.Back();
            await game.Seconds(2);
            Assert.Equal(["enter_paint", "quit_paint", "background"], Shown(game));
            // Back closed the ad and not the picture beneath it, and the game's own counter agrees
            // with the three reasons listed.
            Assert.Equal((true, 3), (game.IsOpen(PageType.Game), AppModel.Instance.CurrentIntersADCount));
        });
    }

    [Fact]
    public async Task LeavingAResultForTheHomePageShowsAnAd()
    {
        // Ads on entering a picture are switched off, so that the one ad seen can come from the
        // way home alone.
        using var player = Unprotected();
        (player.Launch["InterstitialAdOnEnterLevel"], player.WindowSize) = (false, Player.Tablet);
        await player.Play(async game =>
        {
            await Start(game);
            await game.OpenPicture();
            await game.FinishPicture();
            // Eight seconds on the result page show that finishing a picture brings no ad by
            // itself; leaving for home does.
            await game.Seconds(8);
            Assert.Empty(Shown(game));
            await game.Back();
            await game.WaitFor<FullScreenAd>();
            await game.Seconds(1);
            game.Screenshot("ad-interstitial-tablet");
            await game.WatchAd(seconds: 0);
            await game.Closed(PageType.Result);
            Assert.Equal(["return_home"], Shown(game));
        });
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task TheAdInTheMiddleOfAPictureNeedsBothSwitchesAndComesOnce(bool launchSwitch, bool remoteSwitch)
    {
        // The ad is due at 1 percent painted, and entry ads are off so that they cannot fill the
        // list or start the wait.
        using var player = Unprotected();
        (player.Launch["level_interstitial_ad_enable"], player.RemoteConfig["level_interstitial_ad_enable"]) = (launchSwitch, remoteSwitch);
        (player.Launch["level_interstitial_ad_progress"], player.Launch["InterstitialAdOnEnterLevel"]) = (1, false);
        player.Launch["InterstitialAdWaitTime"] = 1;

        // Remote values count from the run after the one that fetched them.
        await player.Play(Start);
        await player.Play(async game =>
        {
            await Start(game);
            await game.OpenPicture();
            // Areas are painted singly because their share of the picture varies; the loop stops
            // at the first one that reaches the threshold.
            while (game.Painting.Record.Percent < 1)
                await game.PaintAreas(1);
            var isDue = launchSwitch && remoteSwitch;
            if (isDue)
            {
                await game.WaitFor<LoadingForAdController>();
                await game.Seconds(0.5);
                game.Screenshot("ad-coming");
                await game.WatchAd(seconds: 1);
            }
            // Three seconds outlast the one-second wait, so if painting on brings no second ad,
            // the once-per-picture rule is the reason.
            await game.Seconds(3);
            await game.PaintAreas(2);
            await game.Seconds(3);
            Assert.Equal(isDue ? ["level"] : [], Shown(game));
        });
    }

    [Fact]
    public async Task OfTwoUnitsTheSecondIsShownWhileTheFirstFailsAndATypeWithOneUnitStillLoads()
    {
        // Interstitials get a list of two units, while the banner and rewarded types name a single
        // unit as a plain string; both forms must be accepted.
        using var player = new Player
        {
            Settings = { ["Services:Ads:Units:first:FailsToLoad"] = "true" },
            Launch =
            {
                ["ad_unit_config_enable"] = 1,
                ["ad_unit_config"] = JsonNode.Parse(
                    """{"selective": true, "ban": ["strip"], "inter": ["first", "second"], "rv": "video"}"""),
            },
        };
        await player.Play(async game =>
        {
            game.AllowErrors("LoadFailed");
            await Start(game);
            await game.RewardedAdReady();
            // At start the list is represented by its first unit; the second is not among the
            // units passed.
            Assert.Equal("video,strip,first", (string?)Assert.Single(game.Ads.Journal.Read("start"))["units"]);
            Assert.True(game.Ads.IsReady(AdType.Rewarded, "video"));

            // In the first round "first" cannot load, so "second" is shown. The failure is then
            // lifted and three seconds allow a load, so the next round shows "first", which has
            // precedence.
            foreach (var expected in (string[])["second", "first"])
            {
                // The task is kept and awaited later, because the ad must be watched and closed in
                // between.
                var showing = AdSystemBridge.Instance.ShowInterstitial("leave_prayer");
                await game.WatchAd(seconds: 1);
                Assert.Equal((true, expected), (await showing, game.Sent("display_int_ads")[^1]["sid"]));
                game.Ads.Unit(AdType.Interstitial, "first").Behaviour.FailsToLoad = false;
                await game.Seconds(3);
            }
        });
    }

    [Fact]
    public async Task APlayersOwnUnitIsGivenUpAfterTwentyFailuresAndWipedWhenTheExperimentEnds()
    {
        const string Own = "5a3b1e00000000c1";
        using var player = new Player { Launch = { ["ad_by_user"] = 1 }, Settings = { [$"Services:Ads:Units:{Own}:Fill"] = "0" } };
        // This run serves to obtain the player's own unit, and ends once the strategy update is
        // reported; the next run loads with it.
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => game.Sent("ad_strategy_update").Count == 1);
        });
        await player.Play(async game =>
        {
            game.AllowErrors("NoFill");
            await game.Launched();
            await game.Until(AdSystemBridge.Instance.IsHasInterAD, seconds: 50);
            var loads = game.Sent("start_load_int_ads").Select(sent => sent.ToString().Contains(Own));
            // Loads 1 to 20 name the player's own unit and all fail with a fill of 0; load 21
            // names another and succeeds.
            Assert.Equal([.. Enumerable.Repeat(true, 20), false], loads);
            // Giving the unit up also sets the failure count back to zero.
            Assert.Equal(0, ADByUserMgr.Instance.UserIntersFailedCount);
        });
        // The same player returns with the experiment off, so the unit stored earlier has to be
        // cleared at launch.
        player.Launch["ad_by_user"] = 0;
        await player.Play(async game =>
        {
            await Start(game);
            Assert.Equal("", ADByUserMgr.Instance.AdByUserInters);
        });
    }

    /// <summary>
    /// Tests that are not about new-player protection start here, with both of its limits at -1.
    /// </summary>
    private static Player Unprotected() => new() { Launch = { ["AdProtectPeriod"] = -1, ["AdProtectTime"] = -1 } };

    /// <summary>
    /// Read from the display events, so an ad that was requested but not displayed does not count.
    /// </summary>
    private static IEnumerable<string?> Shown(GameDriver game) => game.Sent("display_int_ads").Select(sent => sent["reason_investigation"]);

    private static async Task Start(GameDriver game)
    {
        game.WatchesInterstitials = true;
        await game.Launched();
        await game.Until(AdSystemBridge.Instance.IsHasInterAD);
        await game.Seconds(1.5);
    }
}
