/*
 * Plays through the developer panel as a user would, opening its blocks, typing into their fields
 * and tapping their buttons, and then checks the effect on the game's own models, ads, missions,
 * cache and account. Most tests run inside Player.Play and begin with OpenPanel; the report on the
 * mission draw is tested without a game. What a block shows is compared as text, in the language
 * in which the panel writes it. Loading, cleaning and routing take time, so their results are
 * awaited with Until.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.DevTools;

public class DeveloperBlockTests
{
    [Fact]
    public async Task ForcedCountersEndTheProtectionAndBadInputStopsTheFormThere()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.OpenBlock("New-user protection");
            Assert.True(game.Says("当前是否处于新手保护状态: True"));

            await game.OpenBlock("Play counters");
            await game.Enter("Pictures started", "40");
            await game.Enter("Minutes played", "abc");
            await game.Enter("Days of use", "7");
            // The form is applied from the top down and stops at the first bad value: 40 is
            // already taken over, "abc" is refused, and the 7 after it is never reached, so the
            // day is still 0.
            await game.Tap("Apply");
            await game.Seconds(0.5);
            game.Screenshot("devtools-invalid");
            Assert.True(game.Shows("Value Invalid"));
            Assert.Equal((40, 0), (AppModel.Instance.CurrentPlayLevelCount, AppModel.Instance.CurrentUserDay));

            // The other two fields keep what was typed, so this Apply also takes over the 7 days.
            await game.Enter("Minutes played", "500");
            await game.Tap("Apply");
            // No date lies that many days back. The report below still speaks of day 7, so the
            // value changed nothing.
            await game.Enter("Days of use", "2000000000");
            await game.Tap("Apply");
            await game.OpenBlock("New-user protection");
            Assert.True(game.Says("当前是第 7 天(满24小时)\n当前是否处于新手保护状态: False"));
        });
    }

    [Fact]
    public async Task TheAdSwitchesMakeBothKindsOfAdRefuse()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            (AppModel.Instance.CurrentPlayLevelCount, AppModel.Instance.CurrentPlayMinutes) = (40, 500);
            // Together with the 40 pictures and 500 minutes, this is the state in which the
            // new-user protection is over, set directly instead of through the form.
            AppModel.Instance.FirstRunTime = Clock.Now.AddDays(-7);
            // Both kinds of ad must be loaded before the switches are used; otherwise a refusal
            // could simply mean that no ad was there yet.
            await game.RewardedAdReady();
            await game.Until(AdSystemBridge.Instance.IsHasInterAD);
            await game.OpenBlock("Ad units");
            await game.Tap(KeyModel.Instance.MaxReward);
            Assert.Equal(KeyModel.Instance.MaxReward, game.Desktop.CopiedText);

            await game.Tap("Ad switches");
            // The window is already open from the tap before. Opening it again must not put a
            // second one on top.
            DebugPanelController.Instance.Open<AdByUserDebugMonitor>();
            Assert.Single(game.All<AdByUserDebugMonitor>());
            await game.Tap("关闭 RV (AD1)");
            await game.Tap("关闭 INT (AD2)");
            game.Screenshot("devtools-switches");
            Assert.True(game.Says("AD1 (RV) 开关: 关闭 | Ready: NO") && game.Says("AD2 (INT) 开关: 关闭 | Ready: NO"));
            Assert.False(await AdSystemBridge.Instance.ShowRewarded("tips"));
            Assert.False(await AdSystemBridge.Instance.ShowInterstitial("background"));

            // Only the interstitial is switched on again, and it can be shown at once, without
            // waiting for a new load.
            await game.Tap("打开 INT (AD2)");
            Assert.True(await AdSystemBridge.Instance.ShowInterstitial("background"));
        });
    }

    [Fact]
    public async Task TheAdManagerWindowShowsEveryUnitsStateAndReloadsThemAll()
    {
        // The first interstitial unit is set to fail and the second to load, so that both states
        // can be seen side by side. The rewarded entry is a plain text where the other is a list,
        // and the window then reports that nothing is configured for it.
        using var player = new Player
        {
            Settings = { ["Services:Ads:Units:first:FailsToLoad"] = "true" },
            Launch =
            {
                ["ad_unit_config_enable"] = 1,
                ["ad_unit_config"] = JsonNode.Parse("""{"inter": ["first", "second"], "rv": "video"}"""),
            },
        };
        await player.Play(async game =>
        {
            game.AllowErrors("LoadFailed");
            await game.OpenPanel();
            await game.Tap("Ad manager");
            // The second unit has to be named as the best one, although it comes later in the
            // list, because the first has failed.
            await game.Until(() => new[] { "  [0] first ✗ Failed(", "  [1] second ✓ Ready", "  最佳: second" }.All(game.Says));
            Assert.True(game.Says("=== 激励广告 Units ===") && game.Says("  无配置"));
            game.Screenshot("devtools-ad-units");

            // Lifting the failure does not load the unit by itself; that is left to the reload
            // button.
            game.Ads.Unit(AdType.Interstitial, "first").Behaviour.FailsToLoad = false;
            await game.Tap("刷新加载");
            Assert.True(game.HasLogged("Loading all Interstitial units: first, second"));
            await game.Until(() => game.Says("  [0] first ✓ Ready"));
            await game.Tap("MAX调试器");
            await game.WaitFor<AdDebugger>();
        });
    }

    [Fact]
    public async Task TheMissionsCanBeCompletedAndRedrawnAndARaisedAchievementBringsItsBubble()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            var utils = DailyMissionUtils.Instance;
            await game.OpenBlock("Daily missions");
            Assert.True(game.Says("=== 筛选过程结束 ==="));
            await game.Tap("Complete all");
            // Both the mark for the day and the state of the missions are checked, and the restart
            // below has to take the mark back and set every count to zero.
            Assert.True(utils.IsDayCompleted && utils.AreAllMissionsCompleted());
            await game.Tap("Restart today");
            Assert.False(utils.IsDayCompleted);
            Assert.All(utils.ToDayDic.Values, count => Assert.Equal(0, count));
            await game.Tap("Draw anew");
            var drawn = Kinds();
            // Reading the stored data again must give the same missions, which shows that the new
            // draw was saved and not just displayed.
            DailyMissionMgr.Instance.ReadDailyMissionData();
            Assert.Equal(drawn, Kinds());
            (string Button, ConditionType Kind)[] sets =
            [
                ("Pictures", ConditionType.CompletedPictureCount), ("Daily picture", ConditionType.CompleteDailyPicture),
                ("Areas", ConditionType.PaintedCellCount), ("Hints", ConditionType.UsedItemCount),
            ];
            foreach (var (button, kind) in sets)
            {
                await game.Tap(button);
                // The kind on the button has to come first, and the other two missions must differ
                // from it and from each other.
                Assert.Equal(kind, DailyMissionMgr.Instance.CurrentMissions?[0].targetType);
                Assert.Equal(3, Kinds().Distinct().Count());
            }
            await game.Tap("Sharing");
            Assert.Equal(ConditionType.ShareCount, DailyMissionMgr.Instance.CurrentMissions?[0].targetType);
            Assert.Equal([0, 0, 0], utils.ToDayDic.Values);
            Assert.False(utils.IsDayCompleted);
            await game.Tap("Show bubble");
            // There is no prefab for this bubble, so the line in the log is the sign that the
            // button got as far as showing it.
            await game.Until(() => game.HasLogged("prefab for DailyMissionBubble is null!"));

            await game.OpenBlock("Achievement values");
            // The buttons are collected before the first tap, so the loop does not depend on a
            // block that may change while it is being used.
            foreach (var button in game.All<DebugAchievementItem>().First().FindAll<DevButton>().ToList())
                await game.Tap(button);
            Assert.Equal(1111, AchievementMgr.Instance.Chains.First().GetValue());
            // The bubble is awaited only once the panel is closed.
            await game.ClosePanel();
            await game.WaitFor<AchievementBubbleController>();

            // Reads the current missions at each call, so it can be used before and after a new
            // draw.
            static IEnumerable<ConditionType> Kinds() => DailyMissionMgr.Instance.CurrentMissions!.Select(mission => mission.targetType);
        });
    }

    /// <summary>
    /// The endings belong to three outcomes: no mission passes the filter, two pass where three are
    /// needed, and three pass but share one kind, so that only one of them ends up in the list.
    /// </summary>
    [Theory]
    [InlineData(0, "  无符合条件的任务\n")]
    [InlineData(2, "\n筛选后任务数量不足3个，无法生成每日任务\n")]
    [InlineData(3, "最终生成的任务列表 (共1个):\n  1. same (ShareCount) - 目标: 5\n\n=== 筛选过程结束 ===")]
    public void TheMissionReportEndsWhereTheDrawWould(int kinds, string ending)
    {
        // The second variant has an unlock condition, which the test below treats as met by
        // answering true to everything. The report then names its goal of 5, not the 9 of the
        // variant without conditions.
        var kind = new MissionTypeConfig
        {
            titleKey = "same",
            targetType = ConditionType.ShareCount,
            variants = [new() { targetValue = 9 }, new() { targetValue = 5, unlockConditions = [new(default, default, 0)] }],
        };
        var config = new DailyMissionConfig { missionTypes = [.. Enumerable.Repeat(kind, kinds)] };
        // The fixed seed makes the draw, and with it the report, the same in every run.
        Assert.EndsWith(ending, new MissionDrawReport(_ => true, new Random(1)).Write(config));
    }

    [Fact]
    public async Task TheCacheIsCleanedTheLaunchDataAgedAndAPushLinkRouted()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.OpenBlock("Cache cleaner");
            // The size reads "..." until it has been measured, and that text cannot be parsed as a
            // number.
            await game.Until(() => game.ValueOf("Thumbnails") != "...");
            var hoard = CacheSystem.Instance.LocalCachePath("hoard");
            // 8 << 20 is 8,388,608 bytes, or 8 MB. The size read next is still the one measured
            // before this file was written, so the scan must add at least 8 to it.
            File.WriteAllBytes(hoard, new byte[8 << 20]);
            var before = Megabytes();
            await game.Tap("Scan");
            await game.Until(() => game.ValueOf("Thumbnails") != "..." && Megabytes() >= before + 8);
            await game.Tap("Set low");
            Assert.Equal("Yse", game.ValueOf("Cleans today's"));
            await game.Tap("Clean");
            await game.Until(() => Megabytes() < before);
            Assert.False(File.Exists(hoard));

            await game.OpenBlock("Launch config");
            // The button makes the launch data 59 and a half minutes old. With the 40 seconds
            // spent away it reaches 60 minutes and 10 seconds, just past the hour, and is fetched
            // again on the return.
            await game.Tap("↑ 快进到59分半前");
            var refreshed = false;
            // The handler is in place before the game goes away, so the event cannot be missed.
            Bus.On<ComEventLaunchDataUpdated>(_ => refreshed = true);
            await game.StayAway(TimeSpan.FromSeconds(40));
            await game.Until(() => refreshed);

            await game.OpenBlock("Push test");
            // A broken message must be answered in the panel, and the form must still work for the
            // valid one that follows.
            await game.Enter("Message", "{oops");
            await game.Tap("Route");
            await game.Until(() => game.Shows("The json is invalid"));
            await game.Enter("Message", """{"action":"page","detail":"daily"}""");
            await game.Tap("Route");
            await game.Opened(PageType.Daily);
            // The panel has to make way for the page that the link opens.
            await game.Until(() => !game.All<PageInfoController>().Any());

            // Turns a text such as "12.5MB" into 12.5, with a point as the decimal sign whatever
            // the machine's language.
            double Megabytes() => double.Parse(game.ValueOf("Thumbnails").TrimEnd('M', 'B'), CultureInfo.InvariantCulture);
        });
    }

    [Fact]
    public async Task TheAccountBlockFollowsASignInAndItsDialogLiesAboveIt()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.OpenPanel();
            await game.OpenBlock("Account state");
            await game.Tap("Login dialog");
            await game.WaitFor<LoginPopupView>();
            await game.Seconds(1);
            // Back must close the dialog, which lies above the panel, and leave the block below
            // usable for the next tap.
            await game.Back();
            await game.Until(() => !game.All<LoginPopupView>().Any());

            await game.Tap("Simulate login");
            Assert.True(game.Shows("已登录") && game.Shows("1234567890"));
            // The sign-out is called directly and not through the block, so the block has to
            // notice it by itself and drop the user's number.
            UserMgr.Instance.CallLogout("debug");
            await game.Until(() => game.Shows("未登录"));
            Assert.False(game.Shows("1234567890"));
        });
    }
}
