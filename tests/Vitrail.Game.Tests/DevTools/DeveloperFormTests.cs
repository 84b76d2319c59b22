/*
 * Drives four blocks of the developer panel (revenue, recommendations, content matching,
 * questionnaire) through a simulated player and checks what each button does to the models, the
 * server requests and the event log. Each test sets up a Player, then starts one run of the game
 * with Play; what the game stored in one run is there for the next run of the same Player. Inside
 * a run OpenPanel comes first, since it turns developer mode on and opens the settings, and
 * OpenBlock then moves from block to block. Results are read from the texts on screen and from the
 * models themselves.
 */
using System.Text.Json.Nodes;
using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.DevTools;

public class DeveloperFormTests
{
    [Fact]
    public async Task TestRevenuePassesTheRealFilterAndFeedsTheValueEvents()
    {
        // The policy has to be in the launch data before Play, because the run reads it while
        // starting. With this value the banner and rewarded taps below get through and the
        // interstitial one does not.
        using var player = new Player { Launch = { ["aro_gg_policy"] = "TL:BAN,RV" } };
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.OpenBlock("Revenue test");
            Assert.True(game.Says("已开启优化\n收益类型限定"));
            foreach (var format in new[] { "Banner", "Interstitial", "Rewarded" })
                await game.Tap($"{format} + 0.005");
            // The unit name 123 picks out the impressions sent by the test buttons from any others
            // of the run. The query is lazy and runs in the assertion below, after the three taps.
            var sent = game.EventsAt<LocalAnalytics>().Where(sent => sent.Name == "ad_impression" && sent["ad_unit_name"] == "123");
            Assert.Equal(["BANNER 0.005", "REWARDED 0.005"], sent.Select(sent => $"{sent["ad_format"]} {sent["value"]}"));

            // Five taps of 0.001 must read as 0.005 in the other block. Five more bring the tapped
            // total to 0.010, and by then the event pane must hold exactly one ad_revenue_001
            // entry.
            await game.OpenBlock("Play counters");
            for (var tap = 0; tap < 5; tap++)
                await game.Tap("Revenue + 0.001");
            await game.OpenBlock("Remote events");
            Assert.True(game.Says("价值累积 当前为 0.005"));
            await game.OpenBlock("Play counters");
            for (var tap = 0; tap < 5; tap++)
                await game.Tap("Revenue + 0.001");

            // In developer mode such events go to the event pane alone.
            Assert.Single(
                DebugPanelController.Instance.PanelTrackEvent.Entries,
                entry => entry.Value.Split('\n')[0].EndsWith("]ad_revenue_001", StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// Three runs of one player show when each button takes effect: the count and the redraw at the
    /// next start, the full update as a fetch at the start after that.
    /// </summary>
    [Fact]
    public async Task TheRecommendationButtonsChangeTheNextDrawAndTheNextFetch()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            // The first draw must be over before the count is changed. It holds two indexes, which
            // is the count of 2 that the first tap lowers to 1.
            await game.Until(() => new RecommendModel().TodayIndex == "0,1");
            await game.OpenBlock("Recommendations");
            // The count never goes below nothing.
            foreach (var (button, each) in new[] { ("Each - 1", 1), ("Each - 1", 0), ("Each - 1", 0), ("Each + 1", 1), ("Each + 1", 2) })
            {
                await game.Tap(button);
                Assert.Equal($"{each}", game.ValueOf("Each time"));
            }
            // Raises the count from 2 to 3, which is why the later draws have three indexes.
            await game.Tap("Each + 1");
            await game.Tap("Switch sort");
            // A newly made RecommendModel must read 0 as well, so the tap has changed the stored
            // value and not just the row on screen.
            Assert.Equal(("0", 0), (game.ValueOf("Sort"), new RecommendModel().Sort));
            await game.Tap("Switch sort");
            await game.Tap("Update today");
        });
        // The draw after the hour goes on where the first one stopped: 0,1 is followed by 2,3,4.
        // No recommendation request has been made by then, so the list already held is enough.
        player.Now += TimeSpan.FromHours(1);
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.Until(() => new RecommendModel().TodayIndex == "2,3,4");
            Assert.Empty(game.Server.RequestsTo(ApiModel.PathRecommend));
            await game.OpenBlock("Recommendations");
            await game.Tap("Update all");
        });
        await player.Play(async game =>
        {
            await game.Launched();
            // After "Update all" the next start asks the server once and draws from the beginning
            // again, giving 0,1,2.
            await game.Until(() => new RecommendModel().TodayIndex == "0,1,2");
            Assert.Single(game.Server.RequestsTo(ApiModel.PathRecommend));
        });
    }

    [Fact]
    public async Task ForcedCountriesAreAskedForAtOnceAndAnEmptyOneIsCleared()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.Until(() => game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry).Count > 0);
            // Launching has already made requests of this kind, so the count is taken here and the
            // one caused by "Apply" is recognised by the growth.
            var launches = game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry).Count;
            await game.OpenBlock("Content matching");
            await game.Enter("Attribution", "FR");
            // Enter empties the field before typing, so typing nothing leaves it blank whatever it
            // held. Applying it must clear the forced IP country.
            await game.Enter("IP address", "");
            // Holding back the reply keeps the game in the changing state, so the page and the new
            // values can be checked before any answer arrives. The request itself must still go
            // out during the stall.
            using (game.Server.Stall(ApiModel.PathLaunchMultiCountry))
            {
                await game.Tap("Apply");
                await game.Opened(PageType.ContentMatchChanging);
                Assert.Equal(("FR", ""), (ContentMatchingMgr.Instance.CountryAf, ContentMatchingMgr.Instance.CountryIp));
                Assert.Equal(("FR", "af"), (game.ValueOf("Country in force"), game.ValueOf("Its source")));
                await game.Until(() => game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry).Count > launches);
            }
            var query = game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry)[^1].Query;
            Assert.Equal(("FR", "af"), (query["nationRegion"], query["nationOrigin"]));
        });
    }

    [Theory]
    [InlineData("https://content.localhost/survey", true)]
    [InlineData("file:///etc/hostname", false)]
    public async Task TheQuestionnaireBlockResetsTheInvitationAndOpensOnlyAWebForm(string address, bool opens)
    {
        // Both the remote switch and the launch data are filled in, so that the block has a
        // questionnaire to show.
        using var player = new Player
        {
            RemoteConfig = { ["question_config"] = true },
            Launch = { ["question_config"] = new JsonObject { ["title"] = "How are we doing?", ["url"] = address, ["rewardNum"] = 3 } },
        };
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.OpenBlock("Questionnaire");
            // A count above zero makes the effect of "Reset" visible, as it must read 0
            // afterwards.
            QuestionModel.Instance.BackHomeCount = 2;
            await game.Tap("Reset");
            Assert.True(game.Says("问卷是否已经开启: False\n"));
            Assert.True(game.Says("回到首页次数(开启问卷后不再增加): 0\n"));
            // Compares at most 25 characters, so the shown address may be cut after that. The web
            // address is compared up to the end of its host; the file address has 20 characters
            // and is compared whole, which is what Math.Min allows for.
            Assert.True(game.Says("url(问卷url): " + address[..Math.Min(address.Length, 25)]));

            await game.Tap("In browser");
            Assert.Equal(opens, game.Desktop.Opened.Any(opened => opened.AbsolutePath.EndsWith("/survey", StringComparison.Ordinal)));
            // A refusal must leave its reason in the log, and an accepted address must not. The
            // invitation below opens in both cases, as it does not depend on the browser.
            Assert.Equal(!opens, game.HasLogged("it is not a web address"));
            await game.Tap("Invitation");
            await game.Opened(PageType.Questionnaire);
        });
    }
}
