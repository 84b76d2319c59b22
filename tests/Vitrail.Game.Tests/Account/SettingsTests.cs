/*
 * Plays whole sessions of the game and checks what the settings page opens, reports, stores and
 * changes elsewhere. Each test makes a Player and hands its steps to Play, which supplies the
 * GameDriver that taps, waits and reads the sent events. Two Play calls on one Player act as a
 * restart: what the first session stored is there in the second. Open brings up the page and
 * Switches lists its four switches in a fixed order on which the tests rely.
 */
namespace Vitrail.Game.Tests.Account;

public class SettingsTests
{
    /// <summary>
    /// The link alone must lead to the page: the test taps nothing before it waits for the
    /// settings. The two sizes also go into the screenshot names, so one case does not overwrite
    /// the other.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task ALinkOpensTheSettingsWhoseLegalPagesTheBrowserCanReach(int width, int height)
    {
        using var player = new Player
        { WindowSize = (width, height), Link = "vitrail://com.velzorantic.vitrail/open?type=page&id=setting" };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Opened(PageType.Setting);
            game.Screenshot($"settings-{width}");
            Assert.True(game.Shows("v2.0.0"));
            Assert.Single(game.Sent("display_settingpage"));
            Assert.Equal("2", Assert.Single(game.Sent("display_highlightpage"))["style"]);

            await game.Tap("setting/terms");
            await game.Tap("setting/privacy");
            // Compares the paths only, in the order of the taps; the host is checked below.
            Assert.Equal(["/terms_of_services.html", "/privacy_policy.html"], game.Desktop.Opened.Select(address => address.AbsolutePath));
            // Fetches each address through the game's own HTTP, so a well-formed link that nothing
            // answers still fails.
            foreach (var address in game.Desktop.Opened)
                Assert.True(address.IsLoopback && (await Device.Http.Send(new HttpCall(address.AbsoluteUri))).IsSuccess);

            await game.Back();
            await game.Closed(PageType.Setting);
        });
    }

    [Fact]
    public async Task TheSwitchesAndTheHighlightStyleAreReportedAndRemembered()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await Open(game);
            // The vibration checks read the log, so logging has to be on before the first tap.
            UtilEngine.SetLogEnable(true);
            // On a new player all four switches start on, so one tap each turns them off.
            // Vibration comes first in the list and is therefore already off when the other three
            // are tapped, which is why no vibration may be logged.
            foreach (var control in Switches(game))
                await game.Tap(control);
            Assert.False(game.HasLogged("Vibrate "));
            // Turning vibration back on must itself vibrate. That also shows that the log would
            // have caught one during the earlier taps.
            await game.Tap(Switches(game)[0]);
            Assert.True(game.HasLogged("Vibrate "));
            await game.Tap(game.All<SettingOptionController>().ElementAt(2));
            // Five entries: one "close" for each switch and the "open" of the second vibration
            // tap. Choosing a highlight style adds nothing to this event.
            Assert.Equal(
                ["Vibration close", "AutoSwitch close", "FillAnimation close", "ShowCompletedPic close", "Vibration open"],
                game.Sent("modify_settingspage").Select(sent => $"{sent["btn"]} {sent["status"]}"));
        });
        // The second session reads what the first one stored: vibration was tapped twice and is on
        // again, the others were tapped once and stay off, and the third highlight style is still
        // chosen.
        await player.Play(async game =>
        {
            await Open(game);
            Assert.Equal([true, false, false, false], Switches(game).Select(control => control.IsOn));
            Assert.Equal([false, false, true, false], game.All<SettingOptionController>().Select(option => option.IsSelected));
            Assert.Same(ConfigModel.Instance.TextureHighlights[2], ConfigModel.Instance.GetCurrentHighlightTexture());
        });
    }

    [Fact]
    public async Task SwitchingEverythingOffChangesTheLibraryAndThePainting()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            UtilEngine.SetLogEnable(true);
            var finished = await game.CompletePicture();
            await game.Tap("Settings");
            // The finished picture is listed while the switches are still on, so its absence after
            // they are off is the work of the settings.
            Assert.Contains(game.Pictures, cell => cell.Level?.LevelUuid == finished.LevelUuid);
            await game.Opened(PageType.Setting);
            foreach (var control in Switches(game))
                await game.Tap(control);
            await game.Tap("Back");
            await game.Closed(PageType.Setting);
            Assert.DoesNotContain(game.Pictures, cell => cell.Level?.LevelUuid == finished.LevelUuid);

            // Counted only now because earlier taps, made while vibration was on, may already have
            // logged some. The painting must leave this number as it is.
            var vibrations = Vibrations();
            await game.OpenPicture();
            Assert.False(game.Painting.View.Canvas.Areas.EnableSplatterEffect);
            await game.Tap(game.All<GamingGroupItemController>().First());
            // Paints as many areas as the current plan has regions, which is enough to finish it.
            await game.PaintAreas(game.Painting.CurrentPlan!.Regions.Count);
            await game.Seconds(2);
            // With automatic switching off the game must not go on to another plan. A move to the
            // next one would leave an unfinished plan here, while no plan or the finished one
            // passes.
            Assert.True(game.Painting.CurrentPlan is null or { IsFinished: true });
            Assert.Equal(vibrations, Vibrations());

            int Vibrations() => game.LogEntries.Count(entry => entry.Message.StartsWith("Vibrate ", StringComparison.Ordinal));
        });
    }

    [Fact]
    public async Task TheKeypadNeedsAllFiveHiddenButtonsAndTwelveTapsOnTheVersion()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await Open(game);
            // Five taps but only four different buttons: 4 is tapped twice and 5 is left out, so
            // even twelve taps on the version must not bring up the keypad.
            await TapHidden(1, 2, 3, 4, 4);
            await TapVersion(12);
            Assert.Empty(game.All<CompSettingsPassword>());
            await game.Back();
            await game.Closed(PageType.Setting);

            await Open(game);
            // All five buttons, in falling order, so the order does not matter. The twelve version
            // taps made before the page was reopened must not count either: eleven new ones show
            // nothing and the twelfth opens the keypad.
            await TapHidden(5, 4, 3, 2, 1);
            await TapVersion(11);
            Assert.Empty(game.All<CompSettingsPassword>());
            await TapVersion(1);
            Assert.False(game.Shows("PanelDebug"));
            // Runs the keypad's callback directly instead of typing a code. If there were no
            // callback, nothing would happen and the next check would fail.
            game.Find<CompSettingsPassword>().Callback?.Invoke();
            Assert.True(AppModel.DebugMode && game.Shows("PanelDebug"));

            async Task TapHidden(params int[] numbers)
            {
                foreach (var number in numbers)
                    await game.Tap($"DebugToggle{number}");
            }

            async Task TapVersion(int times)
            {
                for (var tap = 0; tap < times; tap++)
                    await game.Tap("Version");
            }
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task WhereNoBrowserOpensAToastGivesTheAddressOfThePage(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            // Set after the launch and before the first link is tapped, so each page below meets a
            // desktop without a browser.
            game.Desktop.HasBrowser = false;
            await game.Tap("Social");
            await Told("community");

            Bus.Run<CommandShowSetting>();
            await game.Opened(PageType.Setting);
            foreach (var page in (string[])["terms", "privacy"])
            {
                await game.Tap($"setting/{page}");
                await Told(page);
            }

            // Checks one toast from its appearance to its end. It returns only when the message is
            // gone, so the wait at the start of the next call cannot be met by the toast before
            // it.
            async Task Told(string page)
            {
                await game.Until(() => game.Find<ToastController>().Message is not null);
                await game.Seconds(0.3);
                game.Screenshot($"no-browser-{page}-{width}");
                var toasts = game.Find<ToastController>();
                // The desktop records the address even when no browser opens, and the last entry
                // belongs to the tap just made.
                var address = game.Desktop.Opened[^1].AbsoluteUri;
                // The toast shows the text and the address on two lines, while the clipboard gets
                // the address alone.
                Assert.Equal(($"{Texts.Get("toast/pageAddressCopied")}\n{address}", address), (toasts.Message, game.Desktop.CopiedText));

                // It stays long enough for the address to be read, well beyond the usual toast.
                await game.Seconds(4);
                Assert.Equal((true, 1f), (toasts.Message is not null, game.Find<Toast>().Alpha));
                // The toast is still fully opaque about 4.3 seconds after it was seen and must be
                // gone at about 6.8.
                await game.Seconds(2.5);
                Assert.Null(toasts.Message);
            }
        });
    }

    /// <summary>
    /// Sends the command instead of tapping a button, so it works from wherever the game stands and
    /// can be called several times in one session, as the survey tests do.
    /// </summary>
    internal static async Task Open(GameDriver game)
    {
        await game.Launched();
        Bus.Run<CommandShowSetting>();
        await game.Opened(PageType.Setting);
    }

    /// <summary>
    /// Needs an open settings page, which it looks up anew at each call. Keep the order: callers
    /// take the first entry for vibration and compare reports and states by position.
    /// </summary>
    private static Switch[] Switches(GameDriver game)
    {
        var page = game.Find<SettingController>();
        return
        [
            page.SwitchVibration.Button, page.SwitchAutoSwitch.Button, page.SwitchFillAnimation.Button, page.SwitchShowCompletedPic.Button,
        ];
    }
}
