/*
 * Taps the shortcut buttons and the rows of the general block in the developer panel and checks
 * that each reaches its target: a page, the clipboard, the store, a sign-in, the consent form or
 * the garbage collector. Both tests are one long run each, so a step starts from the state the
 * previous one left. That is why opened pages are closed and awaited, accounts signed out and the
 * ad service set back to working before the next tap.
 */
using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.DevTools;

public class DeveloperShortcutTests
{
    [Fact]
    public async Task TheShortcutsOpenWhatTheyNameAndClearingTheStoreKeepsThePreferenceFile()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.Tap("Ad debugger");
            await game.WaitFor<AdDebugger>();
            await game.Back();
            // The panel's buttons can be tapped again only when the debugger is gone, so its
            // removal is awaited.
            await game.Until(() => !game.All<AdDebugger>().Any());
            await game.Tap("Rating prompt");
            await game.Opened(PageType.ScoreGuidance);
            await game.Back();
            await game.Closed(PageType.ScoreGuidance);

            var id = Outside.Attribution.DeviceId;
            // The device id is part of the row's label, so the tap itself already proves that the
            // right id is shown.
            await game.Tap($"AFID (点击复制)\n{id}");
            Assert.Equal(id, game.Desktop.CopiedText);

            // Prepares one value in each place: the frame rate in the settings store and the level
            // information in the preferences. After clearing, the first must read 0 and the second
            // must still be true.
            await game.Tap("Frame rate");
            await game.Tap("关卡信息展示 False");
            Assert.True(game.Shows("关卡信息展示 True"));
            await game.Tap("Clear settings store");
            Assert.Equal((0, true), (CacheMgr.Instance.GetInt("DEBUG_FPS_SHOW"), ModelSettings.Instance.IsShowLevelInfo));

            // The error pane lies across the middle of the screen, where the panel's buttons come to be tapped.
            await game.Tap("Error log");
            Assert.True(game.Shows("Error tracker is: On") && DebugPanelController.Instance.PanelEngineError.Active);

            // Cells bound from now on carry their place, category and date.
            await game.ClosePanel();
            // Changing to the daily tab binds new cells, which is needed for the labels to appear.
            // A text starting with "1" and a line break is the cell in first place.
            await game.Tap("navigation/daily");
            await game.Until(() => game.All<LevelItemView>().Any(cell => cell.FindAll<Text>().Any(text => text.Value.StartsWith("1\n"))));
            await game.Seconds(1);
            game.Screenshot("devtools-level-info");
        });
    }

    [Fact]
    public async Task TheRowsOfTheGeneralBlockReachTheStoreTheSignInsTheConsentFormAndTheCollector()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.Tap("商店跳转测试");
            Assert.Contains(AppInfo.Id, game.Desktop.Opened[^1].AbsoluteUri);
            await game.Tap("登录指引");
            await game.Opened(PageType.LoginGuide);
            await game.Back();
            await game.Closed(PageType.LoginGuide);

            // Sign-in depends on the social service, which finishes its start on its own time, so
            // the rows are not tapped before it is ready.
            await game.Until(() => Outside.Social.IsInitialized);
            (string Row, UserMgr.LoginProvider Provider)[] signIns =
                [("谷歌登录测试", UserMgr.LoginProvider.Google), ("Facebook登录测试", UserMgr.LoginProvider.Facebook)];
            foreach (var (row, provider) in signIns)
            {
                await game.Tap(row);
                await game.Tap("Miriam Glass");
                await game.Until(() => UserMgr.Instance.IsLoggedIn);
                Assert.Equal(provider, UserMgr.Instance.UserData?.Provider);
                // Without signing out, the wait for IsLoggedIn would pass at once for the second
                // provider, on the strength of the first sign-in.
                UserMgr.Instance.CallLogout("debug");
                await game.Until(() => !UserMgr.Instance.IsLoggedIn);
            }

            await game.Tap("Consent form");
            Assert.True(game.Shows("Calling, wait a second..."));
            await game.WaitFor<ConsentForm>();
            await game.Tap("ads/consent/refuse");
            // HasConsent can also be null, so the comparison with false means that an answer was
            // given and that it was a refusal.
            await game.Until(() => game.Ads.HasConsent == false);
            // The failing form logs an error, which has to be allowed before the tap. The service
            // is set back to working straight after.
            game.AllowErrors("ShowCmpDebug");
            game.Ads.Mode = ServiceMode.Fail;
            await game.Tap("Consent form");
            await game.Until(() => game.Shows("Show CMPs failed"));
            game.Ads.Mode = ServiceMode.Working;
            // Not every machine reports its graphics memory, so the expected text follows what
            // GraphicsFacts reads here.
            Assert.True(game.Shows(GraphicsFacts.Read().MemoryMegabytes is { } megabytes ? $"{megabytes} MB" : "not reported"));

            // Generation 2 is counted because only a full collection raises it. Comparing with
            // "greater than" allows for collections the runtime makes by itself.
            var collections = GC.CollectionCount(2);
            await game.Tap("Collect garbage");
            Assert.True(game.Shows("GC Completed!") && GC.CollectionCount(2) > collections);

            await game.OpenBlock("New-user protection");
            Assert.True(game.Says("当前是否处于新手保护状态: True"));
            (AppModel.Instance.CurrentPlayLevelCount, AppModel.Instance.CurrentPlayMinutes) = (40, 500);
            // Together with 40 levels and 500 minutes, a first run seven full days ago ends the
            // protection. The block shows the new state after "Refresh", as day 7 and False.
            AppModel.Instance.FirstRunTime = Clock.Now.AddDays(-7);
            await game.Tap("Refresh");
            Assert.True(game.Says("当前是第 7 天(满24小时)\n当前是否处于新手保护状态: False"));
            await game.Back();
            await game.Tap("开启");
            Assert.True(game.Shows("关闭"));
        });
    }
}
