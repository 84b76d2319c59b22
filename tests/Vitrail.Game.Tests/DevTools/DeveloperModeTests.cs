/*
 * Checks how developer mode is unlocked and kept, what the debug overlay records, and whether each
 * block and window of the panel can be read in full. The unlocking test walks one player through
 * three runs, because the difference between what is kept and what is forgotten shows only after a
 * restart. The others use a single run and switch developer mode on directly, through OpenPanel or
 * AppModel. The overlay is reached through DebugPanelController.Instance, whose panes are filled
 * both by the game and by the tests.
 */
namespace Vitrail.Game.Tests.DevTools;

public class DeveloperModeTests
{
    [Fact]
    public async Task OnlyTheConfiguredCodeUnlocksThePanelAndOnlyForOneRunUnlessItIsSetToStay()
    {
        using var player = new Player { Settings = { ["DevTools:AccessCode"] = "9071" } };
        await player.Play(async game =>
        {
            await Account.SettingsTests.Open(game);
            // The five toggles and then the twelve taps on the version bring up the keypad, in
            // that order.
            for (var number = 1; number <= 5; number++)
                await game.Tap($"DebugToggle{number}");
            for (var tap = 0; tap < 12; tap++)
                await game.Tap("Version");
            // The wrong code ends in the right one, so a keypad that looked at the last four
            // digits alone would unlock here.
            foreach (var digit in "19071")
                await game.Tap($"Key{digit}");
            game.Screenshot("devtools-keypad");
            Assert.False(AppModel.DebugMode || game.All<DebugBlock>().Any());

            // Leaving the keypad drops the digits typed so far, and a single tap on the version
            // brings it back without the toggles.
            await game.Back();
            await game.Tap("Version");
            foreach (var digit in "9071")
                await game.Tap($"Key{digit}");
            // Two overlay parts are switched on to see which of them outlives the run: the next
            // run must still show the frame rate but no log pane.
            await game.Tap("Frame rate");
            await game.Tap("Event log");
            Assert.True(AppModel.DebugMode);
        });
        await player.Play(async game =>
        {
            await Account.SettingsTests.Open(game);
            Assert.False(AppModel.DebugMode || game.All<DebugBlock>().Any());
            Assert.False(game.All<LogPane>().Any() || game.All<DebugRamController>().Any());
            await game.Until(() => game.Find<DebugFpsController>().Value == "60.0\n60.0\n60.0");

            // OpenPanel sets developer mode in code, so the code need not be typed again. Both
            // rows read "否" (no) before the tap, and the tap turns them to yes.
            await game.ClosePanel();
            await game.OpenPanel();
            await game.Tap("始终打开调试: 否");
            await game.Tap("Cms 测试服: 否");
        });
        await player.Play(async game =>
        {
            // Opens the settings without touching developer mode, so the rows can be there only
            // because the "always open" choice was stored.
            await Account.SettingsTests.Open(game);
            Assert.True(game.Shows("Cms 测试服: 是"));
            Assert.StartsWith("http://", Define.ServerHost);
            // Turning the stored choice off must also end developer mode at once, within the same
            // run.
            await game.Tap("始终打开调试: 是");
            Assert.False(AppModel.DebugMode);
        });
    }

    [Fact]
    public async Task TheOverlayFollowsEventsMemoryAndErrorsAndKeepsOnlyTheLatest()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            foreach (var pane in new[] { "Frame rate", "Texture memory" })
                await game.Tap(pane);
            // No picture has been opened yet, so the memory reading for the game is zero. The
            // later wait for this text to disappear shows that the reading follows the opened
            // picture.
            await game.Until(() => game.Says("Gaming: 0.00MB"));
            await game.ClosePanel();
            var overlay = DebugPanelController.Instance;
            await game.OpenPicture();
            await game.PaintAreas(2);
            overlay.SwitchTrackEventShow();
            overlay.SwitchEngineErrorShow();
            // The errors are announced before they are logged, since they are meant to happen
            // here.
            game.AllowErrors("fault ");
            await Worker.Run(() => Enumerable.Range(1, 12).ToList().ForEach(number => Log.Error($"fault {number}")));
            await game.Until(() => game.Says("GetBannerRequstNum:") && !game.Says("Gaming: 0.00MB"));
            await game.Frames(2);
            game.Screenshot("devtools-overlay");
            Assert.Contains(game.Events[^1].Name, overlay.PanelTrackEvent.Entries.Last().Value);
            // Twelve faults were logged and the pane keeps the latest ten, so 1 and 2 are gone and
            // 3 to 12 remain in order.
            Assert.Equal(Enumerable.Range(3, 10).Select(number => $"fault {number}"), Bodies(overlay.PanelEngineError));

            // With 101 entries added to each, the event pane must start at 2, which leaves 100 of
            // them, and the attribution pane at 83, which leaves 19. Both drop the oldest first.
            for (var number = 1; number <= 101; number++)
            {
                overlay.AddDebugText("event", $"{number}", lines: 3);
                overlay.AddAFText("event", $"{number}", lines: 1);
            }
            Assert.Equal(("2", "83"), (Bodies(overlay.PanelTrackEvent).First(), Bodies(overlay.TrackEventAF).First()));
            Assert.Equal(85, overlay.PanelTrackEvent.Entries.Last().Height);

            // An entry has its heading on the first line and its text on the second, so index 1 is
            // the text. An entry of one line would throw here.
            static IEnumerable<string> Bodies(LogPane pane) => pane.Entries.Select(entry => entry.Value.Split('\n')[1]);
        });
    }

    [Fact]
    public async Task WhatALinkCarriesShowsInTheEventLogAsItStands()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var overlay = DebugPanelController.Instance;
            AppModel.SetDebugModel(true);
            overlay.SwitchTrackEventShow();
            // The id decodes to "<size=400><b>W", which is markup to a text that interprets tags.
            // The pane must show the characters themselves.
            await game.OpenLink("vitrail://com.velzorantic.vitrail/open?type=page&id=%3Csize=400%3E%3Cb%3EW");
            await game.Until(() => overlay.PanelTrackEvent.Entries.Any(entry => entry.Value.Contains("<size=400><b>W")));
            await game.Frames(2);
            game.Screenshot("devtools-overlay-link");
            var entry = overlay.PanelTrackEvent.Entries.Last(entry => entry.Value.Contains("<size=400>"));
            // A letter really drawn at size 400 would push the entry far past 200, so the upper
            // bound shows the tag was not applied; the lower one shows that the entry takes up
            // room.
            Assert.InRange(entry.Height, 25, 200);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task EveryBlockAndWindowOpensWithAllItsTextsInFull(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.ScrollThrough(game.Find<DebugPanel>().FindAbove<ScrollView>()!, step => Look($"panel{step}"));
            Check(game.Find<DebugPanel>());
            // The list is copied before the loop, because each tap opens a window and changes what
            // All would find. The index only numbers the screenshots.
            foreach (var (index, button) in game.All<DebugButtonEvents>().ToList().Index())
            {
                await game.Tap(button);
                var info = game.Find<PageInfoController>();
                await game.ScrollThrough(info.FindAll<ScrollView>().First(), step => Look($"block{index:D2}-{step}"));
                Check(Assert.Single(info.FindAll<DebugBlock>()));
                await game.Back();
            }

            await game.Tap("Process memory");
            await game.Tap("Ad manager");
            var window = game.Find<DebugADMgrProAdapter>();
            var before = window.WorldPosition;
            await game.Drag(window.WorldRect.Centre, new Vector2(100, -200));
            // The window must follow the pointer by the same offset as the drag, with one unit
            // allowed for rounding.
            Assert.Equal(0, Vector2.Distance(before + new Vector2(100, -200), window.WorldPosition), tolerance: 1);
            await Look("windows");
            Check(DebugPanelController.Instance.Canvas);
            // The label depends on the current switch, so it is built from the flag. The next line
            // reads the flag again after the tap and so expects the opposite state.
            await game.Tap("多AdUnit: " + (MultiAdUnitManager.EnableMultiAdUnit ? "开" : "关"));
            Assert.True(game.Shows("多Ad Unit方案: " + (MultiAdUnitManager.EnableMultiAdUnit ? "开启" : "关闭")));
            await Look("windows-toggled");
            Check(window);
            await game.Tap("关闭");
            // Closing must remove the ad window alone and leave the memory window open.
            Assert.IsType<MemoryMonitorHUD>(Assert.Single(game.All<FloatingWindow>()));

            async Task Look(string name)
            {
                await game.Frames(3);
                game.Screenshot($"devtools-{width}-{name}");
            }

            // The first assertion keeps the other two from passing on a part without texts. Except
            // also removes repeated letters, so each is tested once, and line breaks are left out
            // as they are not drawn. Cut-off texts are compared by value, so a failure names them.
            void Check(Node part)
            {
                Assert.NotEmpty(part.FindAll<Text>());
                Assert.All(part.FindAll<Text>().SelectMany(text => text.Value).Except("\n"), letter => Assert.True(Text.CanDraw(letter)));
                Assert.Empty(part.FindAll<Text>().Where(text => text.IsCutOff).Select(text => text.Value));
            }
        });
    }
}
