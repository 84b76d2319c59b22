/*
 * Puts event definitions into the launch data and checks when the game fires them and with what
 * value. Each test defines good and malformed entries, plays a session, then changes counters or
 * reports ad revenue and compares the events set off by that one step. A second session with the
 * same player shows what is remembered across a restart.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Analytics;

public sealed class RemoteEventTests
{
    [Fact]
    public async Task CustomEventsFireAsOftenAsDefinedAndMalformedOnesAreSkipped()
    {
        using var player = new Player();
        // The first four entries are malformed and must only be logged as skipped. Spelling
        // decides among the rest: e_once has "behavoir" 1 and fires a single time, while e_always
        // has "behavior" 1 and fires whenever its condition holds.
        player.Launch["custom_event"] = JsonNode.Parse("""
            [
              7,
              { "key": "e_no_conditions", "platform": 4 },
              { "key": "e_bad_action", "platform": 4, "conditions": [{ "action": 9 }] },
              { "key": "e_bad_number", "platform": "x", "conditions": [] },
              { "key": "e_once", "behavoir": 1, "conditions": [{ "action": 3, "value": 1 }, { "action": 7, "value": 1 }] },
              { "key": "e_run", "platform": 4, "behavoir": 2, "conditions": [{ "action": 3, "value": 1, "equal": 1 }] },
              { "key": "e_always", "platform": 4, "behavior": 1, "conditions": [{ "action": 3, "value": 2 }] }
            ]
            """);
        await player.Play(async game =>
        {
            game.AllowErrors("is skipped");
            await game.Launched();
            await game.Seconds(4);
            var app = AppModel.Instance;
            Assert.Empty(Fired(game.Events));
            // One finished picture meets just the first of e_once's two conditions, and e_always
            // wants 2.
            Assert.Empty(Fired(game.EventsOf(() => app.CurrentFinishLevelCount = 1)));
            Assert.Equal(["e_run", "e_always"], Fired(game.EventsOf(() => app.CurrentFinishLevelCount = 2)));

            // Exactly one finished picture is past, but it counts for good.
            Assert.Equal(["e_once", "e_always"], Fired(game.EventsOf(() => app.CurrentUseTipsCount = 1)));
            // e_always asks for exactly 2, so it is silent at 3; e_run has already had its turn in
            // this session.
            Assert.Empty(Fired(game.EventsOf(() => app.CurrentFinishLevelCount = 3)));
            // e_once names no platform and reaches all three services; the others name platform 4
            // and reach none of them.
            Assert.Equal(["e_once"], Fired(game.EventsAt<LocalAnalytics>()));
            Assert.Equal(["e_once"], Fired(game.EventsAt<LocalAttribution>()));
            Assert.Equal(["e_once"], Fired(game.EventsAt<LocalSocialEvents>()));
        });
        await player.Play(async game =>
        {
            game.AllowErrors("is skipped");
            await game.Launched();
            AppModel.Instance.CurrentFinishLevelCount = 1;
            // A new run lets e_run fire again, but e_once stays silent for good although the count
            // is back at 1.
            Assert.Equal(["e_run"], Fired(game.Events));
        });

        static string[] Fired(IEnumerable<SentEvent> events) => [.. events.Select(sent => sent.Name).Where(name => name.StartsWith("e_"))];
    }

    [Fact]
    public async Task RevenueIsSummedAcrossARestartAndSentWhenTheConditionsHold()
    {
        using var player = new Player();
        // The second paint5 has no conditions to wait for, so the empty results of the first
        // session also show that it does not replace the first definition.
        player.Launch["custom_revenue"] = JsonNode.Parse("""
            [
              { "key": "broken", "platform": 4, "conditions": "none" },
              { "key": "paint5", "platform": 4, "behavoir": 0, "behavior": 1, "conditions": [{ "action": 3, "value": 5 }] },
              { "key": "paint5", "platform": 4, "conditions": [] },
              { "key": "ad_revenue_005", "platform": 5, "conditions": [{ "action": 1, "value": 9.5 }] }
            ]
            """);
        await player.Play(async game =>
        {
            game.AllowErrors("\"broken\"");
            await game.Launched();
            await game.Seconds(4);
            Assert.Empty(Earn(game, 0.004));
            Assert.Empty(Earn(game, 0.004));
            Assert.Equal(["AdImpression", "AdImpression"], game.EventsAt<LocalSocialEvents>().Select(sent => sent.Name));
        });
        await player.Play(async game =>
        {
            game.AllowErrors("\"broken\"");
            await game.Launched();
            // The sum goes on from the last session: 0.004 three times is 0.012, and 0.008 was not
            // yet enough.
            Assert.Equal([("ad_revenue_001", 0.012)], Earn(game, 0.004));
            Assert.Equal([("paint5", 0.012)], Values(game.EventsOf(() => AppModel.Instance.CurrentFinishLevelCount = 5)));
            Assert.Empty(game.EventsOf(() => AppModel.Instance.CurrentFinishLevelCount = 6));
            // Sending empties the sum of that event, so paint5 starts again from 0.002; its
            // condition stays met although the count has moved on to 6.
            Assert.Equal([("paint5", 0.002)], Earn(game, 0.002));
            // Each event keeps its own sum: paint5 has only the new 0.04, ad_revenue_001 adds the
            // 0.002 left since it fired, and ad_revenue_005 has everything so far, 0.012 + 0.002 +
            // 0.04 = 0.054.
            Assert.Equal([("paint5", 0.04), ("ad_revenue_001", 0.042), ("ad_revenue_005", 0.054)], Earn(game, 0.04));
        });

        static (string, double)[] Earn(GameDriver game, double revenue) =>
            Values(game.EventsOf(() => NotifyMgr.Instance.Notify.Dispatch(NotifyKey.AdRevenue, revenue)));

        // Rounding removes the tiny errors of adding doubles, which would break the exact
        // comparison.
        static (string, double)[] Values(IEnumerable<SentEvent> events) =>
            [.. events.Select(sent => (sent.Name, Math.Round((double)sent.Parameters["value"]!, 5)))];
    }
}
