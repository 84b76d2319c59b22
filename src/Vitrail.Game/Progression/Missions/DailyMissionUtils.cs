/*
 * Keeps the count of each mission by titleKey in ToDayDic and mirrors it in Device.Store, one
 * integer per mission. Progress goes through UpdateMissionProgress, which reports a mission that
 * crosses its target, saves, and then checks whether the day is complete. The missions come from
 * DailyMissionMgr, which must hold the current set before InitToDay or LoadToDay runs.
 */
using Vitrail.Game.Composition;

namespace Vitrail.Game.Progression.Missions;

/// <summary>Keeps today's count of every mission.</summary>
public sealed partial class DailyMissionUtils : Singleton<DailyMissionUtils>
{
    public const string AllMissionCompletedKey = "DAILYMISSION_AllMissionsCompleted";

    private const string CountKeyPrefix = "DAILYMISSION_Today";
    private const string RewardClaimedKey = "DAILYMISSION_RewardClaimed";

    public Dictionary<string, int> ToDayDic { get; private set; } = [];

    /// <summary>The counts as the player last saw them.</summary>
    public Dictionary<string, int> BubbleDic { get; } = [];

    public bool IsDayCompleted => Device.Store.GetInt(AllMissionCompletedKey) == 1;

    private static DailyMissionMgr Mgr => DailyMissionMgr.Instance;

    private static List<MissionTypeConfig> Missions => Mgr.CurrentMissions ?? [];

    private static string Today => Clock.Now.ToDayKey();

    /// <summary>
    /// Zero for a mission without variants, which IsReached then takes as met as soon as the
    /// mission has a count.
    /// </summary>
    public static int GetMissionTargetValue(MissionTypeConfig mission) => mission.variants.FirstOrDefault()?.targetValue ?? 0;

    /// <summary>
    /// False without an AppModel or with fewer than three missions, whatever the date.
    /// </summary>
    public bool IsNewDay() =>
        MainBus.Interface.GetModel<AppModel>() is { } app && Missions.Count >= DailyMissionLoader.MissionsPerDay && app.LastTime != Today;

    public void InitToDay()
    {
        ClearAllListeners();
        ClearAutoPopupState();
        // While this is 1, CheckAllMissionsCompleted returns at once, so the new set could not
        // complete.
        Device.Store.SetInt(AllMissionCompletedKey, 0);
        ToDayDic = [];
        if (Missions.Count == 0)
            return;

        Missions.ForEach(mission => ToDayDic[mission.titleKey] = 0);
        SaveToDay();
        SetRewardClaimed(false);
    }

    public void LoadToDay()
    {
        // Starting afresh drops the keys of missions that are no longer in the set.
        ToDayDic = [];
        Missions.ForEach(mission => ToDayDic[mission.titleKey] = Device.Store.GetInt(CountKeyPrefix + mission.titleKey));
    }

    public void SaveToDay() =>
        Missions.ForEach(mission => Device.Store.SetInt(CountKeyPrefix + mission.titleKey, ToDayDic.GetValueOrDefault(mission.titleKey)));

    /// <summary>
    /// Takes the new total, not an increment.
    /// </summary>
    public void UpdateMissionProgress(string titleKey, int currentValue)
    {
        // A key that was not loaded belongs to no mission being counted, so the call has no
        // effect.
        if (!ToDayDic.TryGetValue(titleKey, out var old))
            return;

        // Reports only the step that crosses the target. With a target of 5, going from 4 to 5 or
        // from 3 to 7 reports, and 5 to 6 does not.
        if (Find(titleKey)?.variants is [var variant, ..] && old < variant.targetValue && variant.targetValue <= currentValue)
            Mgr.OnDailyMissionCompleted(variant.conditionKey);
        ToDayDic[titleKey] = currentValue;
        SaveToDay();
        CheckAllMissionsCompleted();
    }

    public bool IsTaskCompleted(string titleKey) => Find(titleKey) is { } mission && IsReached(mission);

    public bool AreAllMissionsCompleted() => Missions.Count(IsReached) == DailyMissionLoader.MissionsPerDay;

    public void CheckAllMissionsCompleted()
    {
        // TrueForAll is true for an empty list, so the count of three is required as well.
        if (IsDayCompleted || !Missions.TrueForAll(IsReached) || !AreAllMissionsCompleted())
            return;

        // Stored before the event goes out, so handlers that read IsDayCompleted see a finished
        // day, and a further check returns early.
        Device.Store.SetInt(AllMissionCompletedKey, 1);
        Log.Info("[DailyMission] 所有任务完成！");
        Bus.Send<ComEventAllDailyMissionsCompleted>();
        Mgr.OnDailyMissionAllCompleted();
    }

    /// <summary>
    /// A claim is stored as the day's key, so it records which day it belongs to.
    /// </summary>
    public void SetRewardClaimed(bool claimed) => Device.Store.SetString(RewardClaimedKey, claimed ? Today : "");

    private static MissionTypeConfig? Find(string titleKey) => Missions.Find(mission => mission.titleKey == titleKey);

    /// <summary>
    /// False for a mission without an entry in ToDayDic, even when its target is 0.
    /// </summary>
    private bool IsReached(MissionTypeConfig mission) =>
        ToDayDic.TryGetValue(mission.titleKey, out var count) && count >= GetMissionTargetValue(mission);
}
