/*
 * Checks how a day's missions are drawn, counted, kept and replaced. The draw is tested on its own
 * through a helper that builds small configurations and passes its own unlock test and a seeded
 * random source. The other tests run the game through one shared player, whose saved state carries
 * from one Play to the next, so a second Play acts as a restart. They redraw until painting areas
 * is among the missions, because the rest of each test counts painted areas.
 */
namespace Vitrail.Game.Tests.Progression;

public sealed class DailyMissionTests : IDisposable
{
    private static readonly UnlockCondition Holds = new(ConditionType.InstallDays, ComparisonOperator.Equal, 1);
    /// <summary>
    /// Differs from Holds in its value alone, which is enough for the comparison in Draw's
    /// predicate to reject it.
    /// </summary>
    private static readonly UnlockCondition Fails = Holds with { conditionValue = 0 };

    private readonly Player _player = new();

    private static List<MissionTypeConfig> Missions => DailyMissionMgr.Instance.CurrentMissions ?? [];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheDrawNeedsThreeDistinctUnlockedKindsAndPicksAQualifyingVariant()
    {
        // Two kinds share the key "a", so three entries give just two distinct kinds and nothing
        // is drawn.
        Assert.Null(Draw(Kind("a", [Holds]), Kind("a", [Holds]), Kind("b", [Holds])));
        // Kind "d" has one variant with an empty condition list, and that counts as locked, not as
        // free of conditions.
        Assert.Null(Draw(Kind("a", [Holds]), Kind("b", [Holds]), Kind("c", [Fails]), Kind("d", [[]])));

        // One holding condition is enough for a variant: "b" keeps 0 (Holds, Fails) and 1, while
        // "a" loses 0 (Fails) and 1 (empty) and keeps 2. The result is sorted, so the order of the
        // draw does not matter.
        var drawn = Draw(Kind("a", [Fails], [], [Holds, Holds]), Kind("b", [Holds, Fails], [Holds, Holds, Holds]), Kind("c", [Holds]));
        Assert.Equal(
            ["a:2", "b:0,1", "c:0"],
            drawn?.Select(kind => $"{kind.titleKey}:{string.Join(',', kind.variants.Select(variant => variant.variantId))}").Order());
    }

    [Fact]
    public async Task MissionsProgressSurviveARestartAndAreDrawnAnewAtMidnight()
    {
        var keys = "";
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => !DailyMissionUtils.Instance.IsNewDay());
            while (!Missions.Exists(mission => mission.titleKey == "paint_areas"))
                DailyMissionMgr.Instance.RefreshData();
            keys = string.Join(',', Missions.Select(mission => mission.titleKey));
            await game.OpenPicture();
            await game.PaintAreas(4);
        });
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(2);
            Assert.Equal(keys, string.Join(',', Missions.Select(mission => mission.titleKey)));
            Assert.Equal(4, DailyMissionMgr.Instance.GetCurrentValue("paint_areas"));
            // No create event in this run means the missions were restored, not drawn again.
            Assert.Empty(game.Sent("daily_task_create"));

            // With the 4 areas kept from the first run this makes 204, yet the value read below
            // stops at 150.
            for (var area = 0; area < 200; area++)
                Bus.Send(new ComEventPaintCell(area));
            PlayerModel.Instance.AddNewItemTips(2, "test", useAnimation: false);
            // Receiving a hint does not count towards the mission; using one does.
            Assert.Equal(0, DailyMissionMgr.Instance.GetCurrentValue("use_hints"));
            PlayerModel.Instance.UseItemTipsConfirm();
            Bus.Send(new ComEventFinishPic(new LevelData { LevelAllCategories = "Sea,Daily" }));
            await game.Until(() => game.HasLogged("prefab for DailyMissionBubble is null!"));
            Assert.Equal(150, DailyMissionMgr.Instance.GetCurrentValue("paint_areas"));
            Assert.Equal((3, 1), (game.Sent("daily_task_complete").Count, game.Sent("daily_task_all_complete").Count));
            UtilUI.ShowMain();
            await game.Until(() => game.HasLogged("prefab for DailyMission is null!"));

            // The day changes while the game is running, so the new set must come without a
            // restart.
            game.SkipTime(TimeSpan.FromDays(1));
            await game.Seconds(2);
            Assert.Equal(3, game.Sent("daily_task_create").Count);
            Assert.Equal([0, 0, 0], DailyMissionUtils.Instance.ToDayDic.Values);
            Assert.False(DailyMissionUtils.Instance.IsDayCompleted);
        });
    }

    [Fact]
    public Task ANewSetAfterANewSetStillCountsEachAreaOnce() => _player.Play(async game =>
    {
        await game.Launched();
        await game.Until(() => !DailyMissionUtils.Instance.IsNewDay());
        // At least three draws and a further Init follow one another; a listener left behind by
        // any of them would count an area twice and give more than 3.
        for (var draws = 0; draws < 3 || !Missions.Exists(mission => mission.titleKey == "paint_areas"); draws++)
            DailyMissionMgr.Instance.RefreshData();
        DailyMissionMgr.Instance.Init();

        await game.OpenPicture();
        await game.PaintAreas(3);
        Assert.Equal(3, DailyMissionMgr.Instance.GetCurrentValue("paint_areas"));
    });

    private static List<MissionTypeConfig>? Draw(params List<MissionTypeConfig> kinds) =>
        DailyMissionLoader.Draw(new DailyMissionConfig { missionTypes = kinds }, condition => condition == Holds, new Random(1));

    private static MissionTypeConfig Kind(string key, params List<UnlockCondition>[] variants) => new()
    {
        titleKey = key,
        variants = [.. variants.Select((conditions, id) => new MissionVariant { variantId = id, unlockConditions = conditions })],
    };
}
