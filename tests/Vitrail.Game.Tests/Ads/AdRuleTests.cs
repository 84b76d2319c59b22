/*
 * Checks the rules that decide whether ads are shown and which of their impressions are reported.
 * The first two tests run tables: each row is written into the live remote configuration and the
 * answer is read from ADProtectMgr or from the events that AroHelper sends. The others use the ad
 * system in a running game, with the developer's override, the banner counters and the consent
 * question. Where a remainder or an answer has to be kept, a second session of the same Player
 * looks for it.
 */
namespace Vitrail.Game.Tests.Ads;

public class AdRuleTests
{
    [Fact]
    public async Task NewPlayersAreProtectedByThresholdsOrByTheFirstDaysRules()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            const string Both = """[{"action": 2, "value": 3}, {"action": 4, "value": 10}]""";
            // With "logic" 1 one condition is enough to end the protection: no picture started but
            // five minutes played is already unprotected. Without it both must be met.
            const string Either = """[{"action": 2, "value": 3, "logic": 1}, {"action": 4, "value": 5, "logic": 1}]""";
            (object Mode, string Rules, int Started, int Minutes, bool IsProtected)[] cases =
            [
                (0.0, Both, 3, 99, true), (0.0, Both, 4, 3, true), (0.0, Both, 4, 4, false),
                (1.0, Both, 3, 9, true), ("1", Both, 3, 10, false), (2.0, Both, 3, 10, true),
                (1.0, Either, 2, 4, true), (1.0, Either, 0, 5, false),
                (1.0, """[{"action": 2, "equal": 5}]""", 9, 9, true), (1.0, """[{"equal": 1}]""", 9, 9, true),
                (1.0, "nonsense", 4, 4, false), (1.0, """[{"value": "x"}]""", 3, 4, true),
                ("soon", Both, 4, 4, false), (new List<object?>(), Both, 4, 4, false), (1.0, Both, 0, 0, true),
            ];
            await game.Launched();
            var (config, app) = (ConfigModel.Instance.RemoteConfigJson!, AppModel.Instance);
            Assert.All(cases, row =>
            {
                (config["remove_int_config"], config["new_user_protect_rules"], app.CurrentPlayLevelCount, app.CurrentPlayMinutes, _) = row;
                Assert.Equal(row.IsProtected, ADProtectMgr.Instance.IsProtect());
            });

            // The last row left the player protected with both counters at zero, so only the
            // passing of a day can make the answer change.
            game.SkipTime(TimeSpan.FromDays(1));
            Assert.False(ADProtectMgr.Instance.IsProtect());
        });
    }

    [Fact]
    public async Task ARevenueRuleDecidesWhichImpressionsAreSentOn()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(2);
            (string? Rule, string Sent)[] cases =
            [
                (null, "0123"), ("RND:100", "123"), ("RND:abc", ""), ("TL:BAN,RV", "13"), ("RL:INT=0.01,RV=0.005", "13"),
                ("XYZ:1", "0123"), ("RND:1:2", "0123"),
            ];
            (string Format, double Value)[] records = [("INTER", 0), ("BANNER", 0.01), ("INTER", 0.01), ("REWARDED", 0.01)];
            Assert.All(cases, row =>
            {
                ConfigModel.Instance.RemoteConfigJson!["aro_gg_policy"] = row.Rule;
                // Each row gets its own helper, and the count taken beforehand leaves out the
                // events of earlier rows.
                var (helper, before) = (new AroHelper(), game.EventsAt<LocalAnalytics>().Count);
                // The position travels as the placement, so the events that arrive tell which
                // records they came from.
                foreach (var (index, (format, value)) in records.Index())
                    helper.SendAro(new() { ["ad_format"] = format, ["value"] = value, ["ad_placement"] = $"{index}" });
                var sent = game.EventsAt<LocalAnalytics>().Skip(before).Where(sent => sent.Name == "ad_impression");
                Assert.Equal(row.Sent, string.Concat(sent.Select(impression => impression["ad_placement"])));
            });
            Assert.Equal(5, game.Sent("aro_gg_policy").Count);
        });
    }

    [Fact]
    public async Task TheDevelopersSwitchesCountOnlyInDeveloperModeAndBannerCountsAreReportedInTwenties()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.RewardedAdReady();
            var ads = AdSystemBridge.Instance;
            AdDebugOverride.RvEnabled = false;
            // The override is already set, but outside developer mode it has no effect.
            Assert.True(ads.IsHasRewardAD());
            AppModel.SetDebugModel(true);
            // In developer mode the same override blocks both asking for a rewarded ad and showing
            // one, while interstitials are left alone.
            Assert.Equal((false, false, true), (ads.IsHasRewardAD(), await ads.ShowRewarded("ngift"), ads.IsHasInterAD()));

            // Of 23 requests the first 20 make one report. The remaining 3 are kept and reported
            // at the next launch.
            for (var request = 0; request < 23; request++)
                RecordBanner.Instance.AddRequestNum();
            Assert.Equal("20", Assert.Single(game.Sent("banner_stat"))["requests_num"]);
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal("3", Assert.Single(game.Sent("banner_stat"))["requests_num"]);
        });
    }

    [Fact]
    public async Task WhereConsentIsNeededAdsWaitForTheAnswerWhichIsAskedForOnce()
    {
        using var player = new Player { Settings = { ["Services:Ads:Geography"] = "Gdpr" } };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(3);
            game.Screenshot("ad-consent");
            // Three seconds have passed and the question is still open, so no ad may have been
            // loaded.
            Assert.False(AdSystemBridge.Instance.IsHasInterAD());
            await game.Tap("ads/consent/refuse");
            // Refusing does not stop ads: they load once there is an answer, whichever it is.
            await game.RewardedAdReady();
        });
        await player.Play(async game =>
        {
            await game.Launched();
            // Nobody answers a question in this session, so ads can become ready only if the
            // refusal was remembered.
            await game.RewardedAdReady();
            Assert.Equal((false, ConsentGeography.Gdpr), (game.Ads.HasConsent, AppModel.ConsentFlowUserGeography));
            AdSystemBridge.Instance.ShowDebugger();
            await game.Frames();
            game.Screenshot("ad-debugger");
            Assert.True(game.Shows(KeyModel.Instance.MaxReward));
            await game.Back();
            Assert.Empty(game.All<AdDebugger>());
        });
    }
}
