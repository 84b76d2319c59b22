/*
 * Holds the day's missions, stores them as JSON and reports their creation and completion to
 * analytics. Init restores the stored set, or draws one if there is none, and starts counting;
 * RefreshData draws a new set and starts its counts at zero. DailyMissionUtils keeps the counts
 * and listeners and reads CurrentMissions back from here, so the missions must be in place before
 * counting starts.
 */
using System.Text;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Progression.Missions;

/// <summary>Owns the day's missions. They are drawn and counted whatever the switch says; it governs only bubble and popup.</summary>
public sealed partial class DailyMissionMgr : BaseModule<DailyMissionMgr>
{
    private const string ListKey = "DAILYMISSION_List";

    private readonly DailyMissionUtils _utils = DailyMissionUtils.Instance;
    /// <summary>
    /// Keeps a second Init from registering the popup handlers again, which would double their
    /// effect.
    /// </summary>
    private bool _inited;

    public override string AbKey => "daily_task_config";

    /// <summary>None after a draw that yielded nothing.</summary>
    public List<MissionTypeConfig>? CurrentMissions { get; set; } = [];

    public void Init()
    {
        if (_inited)
            return;

        ReadDailyMissionData();
        // True for null as well as for an empty list.
        if (CurrentMissions is not [_, ..])
            UpdateDailyMissionData();
        _utils.RegisterPopMission();
        FixIconGuid();
        StartCounting();
        _inited = true;
    }

    /// <summary>Starts a new day with a new set.</summary>
    public void RefreshData()
    {
        UpdateDailyMissionData();
        // Must follow the draw, as it zeroes the counts of the missions now in CurrentMissions.
        // StartCounting then reads those zeros back from the store.
        _utils.InitToDay();
        StartCounting();
    }

    /// <summary>Draws and stores a new set. When there is none to draw, the stored one stays for the next start.</summary>
    public bool UpdateDailyMissionData()
    {
        CurrentMissions = DailyMissionLoader.LoadConfig();
        if (CurrentMissions is null)
            return false;

        Device.Store.SetString(ListKey, Encoding.UTF8.GetString(UtilSerialize.SerializeUtf8(new MissionListWrapper(CurrentMissions))));
        Log.Info("[DailyMission] 已更新每日任务数据");
        // Take(1) reports the variant in force and passes over a mission that has no variants.
        foreach (var variant in CurrentMissions.SelectMany(mission => mission.variants.Take(1)))
            OnDailyMissionCreate(variant.conditionKey);
        return true;
    }

    public void ReadDailyMissionData()
    {
        if (Device.Store.GetString(ListKey) is not { Length: > 0 } json)
            return;

        var (stored, error) = UtilSerialize.DeserializeUtf8<MissionListWrapper>(Encoding.UTF8.GetBytes(json));
        if (error.Length > 0)
            Log.Error($"[DailyMission] 读取每日任务数据失败: {error}");
        // When nothing can be deserialized, the list is empty, which makes Init draw a new set.
        CurrentMissions = stored?.list ?? [];
        Log.Info("[DailyMission] 本地数据读取成功");
    }

    /// <summary>
    /// Changes the missions in memory only; the stored JSON is not rewritten.
    /// </summary>
    public void FixIconGuid() => DailyMissionLoader.UpdateIconGuid(CurrentMissions);

    /// <summary>
    /// Zero for a mission that has no count.
    /// </summary>
    public int GetCurrentValue(string titleKey) => _utils.ToDayDic.GetValueOrDefault(titleKey);

    public void OnDailyMissionCreate(string name) =>
        EventTrackSystem.Instance.SendTrackEvent("daily_task_create", new() { ["type"] = name });

    public void OnDailyMissionCompleted(string name) =>
        EventTrackSystem.Instance.SendTrackEvent("daily_task_complete", new() { ["type"] = name });

    public void OnDailyMissionAllCompleted() => EventTrackSystem.Instance.SendTrackEvent("daily_task_all_complete");

    private void StartCounting()
    {
        // The order matters: the baseline copies the loaded counts, and the listeners come last
        // because progress for a key without a loaded count is ignored.
        _utils.LoadToDay();
        InitBubbleBaseline();
        _utils.CheckToDayMissionType();
    }

    /// <summary>
    /// The root of the stored JSON. The list may be null after reading, which ReadDailyMissionData
    /// turns into an empty one.
    /// </summary>
    public sealed record MissionListWrapper(List<MissionTypeConfig>? list);
}
