/*
 * Lets the developer tools complete today's missions, restart them, draw a new set or build one
 * around a chosen condition type. It keeps no state of its own: the set is held by the mission
 * manager and the progress by the mission utilities. Both ways of replacing the set end in
 * RestartToday, so the day begins again with the new missions.
 */
using Vitrail.Game.Progression.Missions;

namespace Vitrail.Game.DevTools.Missions;

/// <summary>Drives today's missions by hand.</summary>
public sealed class DebugDailyMission : Singleton<DebugDailyMission>
{
    private static DailyMissionMgr Mgr => DailyMissionMgr.Instance;

    private static DailyMissionUtils Utils => DailyMissionUtils.Instance;

    public void CompleteAllMissions()
    {
        if (Mgr.CurrentMissions is not { } missions)
            return;

        // Progress is stored by title key. Writing the mission's own target as its count makes it
        // reached: a target of 5 gets a count of 5.
        foreach (var mission in missions)
            Utils.ToDayDic[mission.titleKey] = DailyMissionUtils.GetMissionTargetValue(mission);
        Utils.SaveToDay();
        if (Utils.AreAllMissionsCompleted())
            Bus.Send<ComEventAllDailyMissionsCompleted>();
        Device.Store.SetInt(DailyMissionUtils.AllMissionCompletedKey, 1);
        Log.Info("[DailyMission] 所有任务完成！");
    }

    public void ForceResetAllMissions()
    {
        RestartToday();
        Device.Store.SetString(DailyMissionUtils.AutoPopupShownKey, "");
        Log.Info("[DailyMission] 自动弹窗已重置");
        Mgr.InitBubbleBaseline();
    }

    public void GenerateRandomMissions()
    {
        Mgr.UpdateDailyMissionData();
        ForceResetAllMissions();
    }

    /// <summary>The set is not stored: the next start has the day's own again.</summary>
    public void ReloadWithSpecificMissionType(ConditionType kind)
    {
        if (DailyMissionConfig.Load() is not { } config)
            return;

        var same = config.missionTypes.FindAll(mission => mission.targetType == kind);
        // Needs one mission of the wanted type and enough others to fill the day; otherwise it
        // returns with the current set untouched.
        var others = config.missionTypes.Where(mission => mission.targetType != kind).ToArray();
        const int Companions = DailyMissionLoader.MissionsPerDay - 1;
        if (same.Count == 0 || others.Length < Companions)
            return;

        // Shuffling before DistinctBy leaves to chance both which types accompany the wanted one
        // and which mission stands for each type.
        Chance.Fork().Shuffle(others);
        Mgr.CurrentMissions = [same[Chance.Range(0, same.Count)], .. others.DistinctBy(mission => mission.targetType).Take(Companions)];
        RestartToday();
    }

    public string GetMissionFilteringProcess() =>
        new MissionDrawReport(DailyMissionLoader.IsLevelUnlockedLegacy, Chance.Fork()).Write(DailyMissionConfig.Load());

    /// <summary>Also forgets that the day was completed, and any popup that was due for it.</summary>
    private static void RestartToday()
    {
        Utils.InitToDay();
        Utils.LoadToDay();
        Utils.CheckToDayMissionType();
    }
}
