/*
 * Follows the questionnaire from its invitation, which comes on closing the settings, through the
 * web form to the reward. Surveyed builds a player whose remote switch and launch data offer one
 * survey, and a test may change either before Play. CloseSettings makes one closing, OpenForm
 * makes the two that a new player needs and accepts the invitation, and Reports turns the sent
 * question events into short lines to compare.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Account;

public class SurveyTests
{
    private const string Form = "https://content.localhost/survey";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheSecondClosingInvitesAndSendingTheFormGivesTheRewardOnce(int width, int height)
    {
        using var player = Surveyed(Form);
        player.WindowSize = (width, height);
        await player.Play(async game =>
        {
            // Only the first closing, so no invitation yet. The count must outlast the restart,
            // because the single closing of the next session already brings the invitation.
            await CloseSettings(game);
            Assert.False(game.IsOpen(PageType.Questionnaire));
        });
        await player.Play(async game =>
        {
            await CloseSettings(game);
            game.Screenshot($"invitation-{width}");
            var hints = PlayerModel.Instance.ItemTipsCount;
            await game.Tap("question/open");
            // The first two choices answer the same question: "Very much" replaces "Not much", and
            // only it reaches the server. The last two belong together and are both kept, as
            // "faith,patterns".
            foreach (var choice in new[] { "Not much", "Very much", "Scenes of faith", "Windows and mandalas" })
                await game.Tap(choice);
            await game.Tap(game.Find<TextField>());
            // The ampersand, the apostrophe and the accent would be damaged by careless form
            // encoding; the server's file must hold the text unchanged.
            await game.Type("More doves & lambs, s'il vous plaît");
            game.Screenshot($"form-{width}");
            await game.Tap("Send");
            await game.Seconds(6);
            Assert.Equal(hints + 3, PlayerModel.Instance.ItemTipsCount);
            // The page is shown twice, first the form and then the page that follows sending. The
            // form then goes away without a tap on its close button.
            Assert.Equal(["dialog_show start", "page_show success", "page_show success", "page_exist success"], Reports(game));
            Assert.False(game.IsOpen(PageType.WebPageView) || game.All<WebView>().Any());

            // Two further closings would be enough for a new survey, but this one has been
            // answered.
            await CloseSettings(game);
            await CloseSettings(game);
            Assert.False(game.IsOpen(PageType.Questionnaire));
        });
        // Exactly one line in the server's file also proves that the form was sent once.
        var answers = JsonNode.Parse(Assert.Single(File.ReadAllLines(Path.Combine(player.Folders.Server, "survey.jsonl"))))!["answers"]!;
        Assert.Equal(
            ["very much", "faith,patterns", "More doves & lambs, s'il vous plaît"], answers.AsObject().Select(answer => $"{answer.Value}"));

        // The address tells surveys apart: a different query is enough to make this a new one, and
        // the player is invited again.
        player.Launch["question_config"]!["url"] = Form + "?second";
        await player.Play(async game =>
        {
            await CloseSettings(game);
            await CloseSettings(game);
            Assert.True(QuestionMgr.Instance.IsNewUrl && game.IsOpen(PageType.Questionnaire));
        });
    }

    [Fact]
    public async Task AFormThatDidNotLoadCanBeReloadedAndClosingItGivesNothing()
    {
        using var player = Surveyed(Form);
        player.WindowSize = Player.Tablet;
        await player.Play(async game =>
        {
            game.AllowErrors("WebView load error");
            // The form's address fails until Mend is called, so both the first load and the first
            // reload go wrong.
            game.Server.Down("survey");
            await OpenForm(game);
            var hints = PlayerModel.Instance.ItemTipsCount;
            await game.Opened(PageType.WebReLoadView);
            game.Screenshot("reload");
            await game.Tap("question/reload");
            // Lets the first reload fail before the server is mended. Otherwise it might succeed,
            // and the second "page_show failed" below would be missing.
            await game.Seconds(1);
            game.Server.Mend();
            await game.Tap("question/reload");
            await game.Tap("Very much");
            // Going back does not close the form, which still has its close button to tap. An
            // answer was chosen but never sent.
            await game.Back();
            await game.Tap("CloseForm");
            // Waits as a reward would need some time to arrive, then checks that the hints are
            // unchanged.
            await game.Seconds(5);
            Assert.Equal(hints, PlayerModel.Instance.ItemTipsCount);
            Assert.Equal(
                ["dialog_show start", "page_show failed", "page_show failed", "page_show success", "page_exist failed"], Reports(game));
            Assert.Empty(game.All<WebView>());
        });
    }

    [Fact]
    public async Task LinksInTheFormLeadFromPageToPageAndNoneOfThemCountsAsSending()
    {
        // An ordinary page with links takes the place of the form, so each move is a plain page
        // load.
        using var player = Surveyed("https://content.localhost/terms_of_services.html");
        player.WindowSize = Player.Tablet;
        await player.Play(async game =>
        {
            await OpenForm(game);
            await game.Tap("what the game does with your data");
            // The text of the new page has to be there before its link can be tapped; the same
            // holds for the next step.
            await game.Until(() => game.Shows("What is kept"));
            await game.Seconds(0.5);
            game.Screenshot("form-link");
            await game.Tap("terms of use");
            await game.Until(() => game.Shows("Your pictures"));
            Assert.Equal(
                ["/terms_of_services.html", "/privacy_policy.html", "/terms_of_services.html"],
                game.Server.RequestsTo(".html").Select(request => request.Address));
            await game.Tap("CloseForm");
            await game.Closed(PageType.WebPageView);
            // One "page_show" for each of the three pages. Leaving without sending is reported as
            // "page_exist failed", however many pages were seen.
            string[] reports = ["dialog_show start", "page_show success", "page_show success", "page_show success", "page_exist failed"];
            Assert.Equal(reports, Reports(game));
        });
    }

    /// <summary>
    /// One address that the web view refuses to load and one that the server does not know. Both
    /// end on the reload page, where a single tap on the close button has to take away that page
    /// and the web view under it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hostname", "Code=-2")]
    [InlineData("https://content.localhost/gone", "Code=404")]
    public async Task TheReloadPageIsLeftByTheCloseButton(string address, string error)
    {
        using var player = Surveyed(address);
        await player.Play(async game =>
        {
            game.AllowErrors(error);
            await OpenForm(game);
            await game.Opened(PageType.WebReLoadView);
            await game.Tap("CloseForm");
            await game.Closed(PageType.WebPageView);
            Assert.False(game.IsOpen(PageType.WebReLoadView));
        });
    }

    /// <summary>
    /// Only the first row may invite. It also holds a value written as text, "0", and entries
    /// without "equal" or "value". The next two rows each have a condition that fails, and in the
    /// last the switch is off although no condition stands in the way.
    /// </summary>
    [Theory]
    [InlineData(true, """[{ "action": 1, "value": 1 }, { "action": 9, "equal": -1 }, { "action": 3, "equal": 1, "value": "0" }]""", true)]
    [InlineData(true, """[{ "action": 2, "equal": 1, "value": 0 }]""", false)]
    [InlineData(true, """[{ "action": 1, "equal": 5 }]""", false)]
    [InlineData(false, "[]", false)]
    public async Task The_switch_and_every_condition_must_hold(bool isOn, string conditions, bool invites)
    {
        using var player = Surveyed(Form);
        player.RemoteConfig["question_config"] = isOn;
        // The launch data is a list here and begins with null, so that entry has to be passed
        // over. The doubled dollar signs let the single braces stand as JSON.
        player.Launch["question_config"] = JsonNode.Parse($$"""[null, { "url": "{{Form}}", "conditions": {{conditions}} }]""");
        await player.Play(async game =>
        {
            await CloseSettings(game);
            // Changes the number of finished pictures between closings. The second closing must
            // not invite in any row; the third does so only where all conditions hold.
            AppModel.Instance.CurrentFinishLevelCount = 1;
            await CloseSettings(game);
            Assert.False(game.IsOpen(PageType.Questionnaire));
            await CloseSettings(game);
            Assert.Equal(invites, game.IsOpen(PageType.Questionnaire));
        });
    }

    /// <summary>
    /// The same key is used twice: the remote value is the on-off switch, the launch value is the
    /// survey itself. The rewardNum of 3 is what the reward test expects to be added to the hints.
    /// </summary>
    private static Player Surveyed(string address) => new()
    {
        Invitations = Invitations.Survey,
        RemoteConfig = { ["question_config"] = true },
        Launch =
        {
            ["question_config"] =
                new JsonObject { ["title"] = "How are we doing?", ["msg"] = "Tell us.", ["url"] = address, ["rewardNum"] = 3 },
        },
    };

    /// <summary>
    /// Keeps the order of sending and cuts the common prefix: "question_page_show" with the action
    /// "success" becomes "page_show success".
    /// </summary>
    private static IEnumerable<string> Reports(GameDriver game) => game.Events
        .Where(sent => sent.Name.StartsWith("question_", StringComparison.Ordinal))
        .Select(sent => $"{sent.Name["question_".Length..]} {sent["action"]}");

    /// <summary>
    /// One call is one closing as the invitation counts them. It does not wait for an invitation,
    /// so the caller checks for that itself.
    /// </summary>
    private static async Task CloseSettings(GameDriver game)
    {
        await SettingsTests.Open(game);

        // An achievement's bubble would take the Esc.
        await game.Closed(PageType.AchievementBubble);
        await game.Back();
        await game.Closed(PageType.Setting);
    }

    /// <summary>
    /// Works for a player who has not closed the settings before, since the invitation comes at the
    /// second closing.
    /// </summary>
    private static async Task OpenForm(GameDriver game)
    {
        await CloseSettings(game);
        await CloseSettings(game);
        await game.Tap("question/open");
    }
}
