/*
 * Plays the game through a driver to check when it asks for a rating or suggests an upgrade, and
 * what it reports about the answer. One player lasts through several runs of the game, so what a
 * run leaves behind affects the next, and moving the player's clock between runs stands for days
 * passing. Assertions inside a run look at open pages, sent events, opened addresses and the log.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Account;

public class PromptTests
{
    /// <summary>
    /// Serves both to allow the expected error and to find it in the log, so the two cannot drift
    /// apart.
    /// </summary>
    private const string StoreNotOpened = "The store page could not be opened";

    [Fact]
    public async Task TheRatingPromptFollowsTheSecondPictureAndWithoutARatingComesOnceMore()
    {
        using var player = new Player { Invitations = Invitations.Rating };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.CompletePicture(0);
            await game.Seconds(1);
            Assert.False(game.IsOpen(PageType.ScoreGuidance));
            await game.CompletePicture(1);
            await game.Opened(PageType.ScoreGuidance);
            // Going back counts as putting the rating off: the report says later, no store and 0
            // stars.
            await game.Back();
            Assert.Equal("later no 0", Rating(game));
        });
        // The days add up. On day 4 it is too early, on day 5 the prompt comes again and is
        // dismissed once more, and on day 14 it stays away because the second time was the last.
        foreach (var (daysLater, isDue) in new[] { (4, false), (1, true), (9, false) })
        {
            player.Now = player.Now.AddDays(daysLater);
            var prompted = false;
            await player.Play(async game =>
            {
                prompted = await ReturnHome(game);
                await game.Back();
            });
            Assert.Equal(isDue, prompted);
        }
    }

    [Theory]
    [InlineData(4, "click no 4", 0, true)]
    [InlineData(5, "click yes 5", 1, true)]
    [InlineData(5, "click no 5", 1, false)]
    public async Task ARatingEndsThePromptsAndOnlyFiveStarsOpenTheStore(int stars, string report, int storePages, bool hasBrowser)
    {
        using var player = new Player { Invitations = Invitations.Rating, WindowSize = stars == 4 ? Player.Phone : Player.Tablet };
        await player.Play(async game =>
        {
            await game.Launched();
            game.Desktop.HasBrowser = hasBrowser;
            game.AllowErrors(StoreNotOpened);
            // Sets the count of finished pictures directly instead of playing two, which is enough
            // for the prompt to appear on returning home.
            AppModel.Instance.CurrentFinishLevelCount = 2;
            Assert.True(await ReturnHome(game));
            await game.Tap($"Star{stars}");
            // Once a star is tapped, neither going back nor another star may change the answer.
            // The single report checked below still carries the first choice, and the prompt
            // closes by itself.
            await game.Back();
            await game.Tap("Star1");
            await game.Seconds(0.6);
            game.Screenshot($"rating-{stars}");
            await game.Closed(PageType.ScoreGuidance);
            Assert.Equal((report, storePages), (Rating(game), game.Desktop.Opened.Count));
            var toast = game.Find<ToastController>().Message ?? "";
            Assert.Equal(stars == 5, toast.StartsWith(Texts.Get("rating/thanks"), StringComparison.Ordinal));
            var notOpened = stars == 5 && !hasBrowser;
            // The address is recorded even when no browser opens it, so the count of store pages
            // is 1 in that case too. Then the toast must show the address and the clipboard must
            // hold it. With four stars nothing was opened, and the question mark stands in so that
            // both checks come out false.
            var address = game.Desktop.Opened.LastOrDefault()?.AbsoluteUri ?? "?";
            Assert.Equal((notOpened, notOpened), (toast.Contains(address, StringComparison.Ordinal), game.Desktop.CopiedText == address));
            Assert.Equal(notOpened ? [LogLevel.Error] : [],
                game.LogEntries.Where(entry => entry.Message.Contains(StoreNotOpened, StringComparison.Ordinal))
                    .Select(entry => entry.Level));
        });
        // Without a rating the prompt would be due after five days, so nine prove that a rating
        // ended it.
        player.Now = player.Now.AddDays(9);
        await player.Play(async game => Assert.False(await ReturnHome(game)));
    }

    [Fact]
    public async Task AnUpgradeIsSuggestedAtItsIntervalAndACriticalOneAtEveryStart()
    {
        using var player = new Player();
        // None of these rules may bring up a dialog, though some have fields of the wrong type or
        // a version that is not all numbers.
        const string Ignored = """
            { "os": 2, "critical_versions": "2.0.0" }, { "level": 0, "latest_version": "9" }, { "latest_version": "3.x" },
            { "latest_version": "2", "critical_versions": "1.9.0, 2.0.0" }
            """;
        // The ignored rules come first, so reading must go on past them to reach one that applies.
        // With two dollar signs only double braces insert a value, and single ones stay part of
        // the JSON.
        const string Outdated = $$"""{{Ignored}}, { "latest_version": "2.1" }, { "latest_version": "3.0.0" }""";
        const string Critical = """{ "critical_versions": "1.9.0,2.0.0" }""";
        var (phone, tablet) = ((540, 960), Player.Tablet);
        foreach (var (rules, daysLater, expected, window) in new[]
        {
            (Ignored, 0, "", phone), (Outdated, 0, "normal", phone), (Outdated, 2.9, "", phone), (Outdated, 0.2, "normal", tablet),
            (Critical, 0, "critical", tablet),
        })
        {
            (player.Now, player.WindowSize) = (player.Now.AddDays(daysLater), window);
            player.Launch["upgrade_config"] = JsonNode.Parse($"[{rules}]");
            var shown = "";
            await player.Play(async game =>
            {
                await game.Launched();
                await game.Seconds(1);
                // Joining the types also catches a dialog shown twice, which would give two words
                // instead of one.
                shown = string.Join(' ', game.Sent("upgrade_dialog_show").Select(sent => sent["type"]));
                if (shown == "")
                    return;

                game.Screenshot($"upgrade-{expected}-{Screen.Width}");
                await game.Tap("upgrade/confirm");
                Assert.Single(game.Desktop.Opened);
                // Confirming opens the page but leaves the dialog up, so it takes a step back to
                // close it. Both actions are reported, in that order.
                await game.Back();
                await game.Closed(PageType.UpgradeDialog);
                Assert.Equal(["upgrade", "cancel"], game.Sent("upgrade_dialog_close").Select(sent => sent["action"]));
            });
            Assert.Equal(expected, shown);
        }
    }

    private static async Task<bool> ReturnHome(GameDriver game)
    {
        await game.Launched();
        UtilUI.ShowMain();
        // Gives the prompt time to appear, so that false means it was not due and not merely late.
        await game.Seconds(1.5);
        return game.IsOpen(PageType.ScoreGuidance);
    }

    private static string Rating(GameDriver game)
    {
        // Fails unless exactly one rating report was sent in this run. The words are the
        // interaction, whether the store opened, and the stars.
        var sent = Assert.Single(game.Sent("display_assistance_rating"));
        return $"{sent["click_interaction"]} {sent["store_operation"]} {sent["score_assignment"]}";
    }
}
