/*
 * Turns game events into mission progress. CheckToDayMissionType picks a listener by targetType,
 * Listen registers it on the bus under the mission's titleKey, and Advance passes the new total to
 * UpdateMissionProgress, which saves it and checks the day. A listener ignores events once its
 * mission has reached the target, but stays registered until it is replaced or cleared.
 */
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Playing;
using Vitrail.Game.Painting.Result;

namespace Vitrail.Game.Progression.Missions;

public sealed partial class DailyMissionUtils
{
    private const string DailyCategory = "Daily";

    /// <summary>
    /// Holds one registration for each titleKey, so that it can be disposed when the mission
    /// registers again or the set is cleared.
    /// </summary>
    private readonly Dictionary<string, IDisposable> _eventRegisters = [];

    /// <summary>Has every mission listen for the action that it counts.</summary>
    public void CheckToDayMissionType()
    {
        foreach (var mission in Missions)
        {
            // InstallDays, HintItemCount and CompleteAndSharePicture fall to null: no event
            // advances such a mission here.
            Action<string>? register = mission.targetType switch
            {
                ConditionType.CompletedPictureCount => RegisterCompletedPictureListener,
                ConditionType.ShareCount => RegisterShareCountListener,
                ConditionType.PaintedCellCount => RegisterPaintedCellListener,
                ConditionType.UsedItemCount => RegisterUsedItemListener,
                ConditionType.CompleteDailyPicture => RegisterDailyPictureListener,
                _ => null,
            };
            register?.Invoke(mission.titleKey);
        }
    }

    public void ClearAllListeners()
    {
        if (Missions.Count == 0)
            return;

        foreach (var registration in _eventRegisters.Values)
            registration.Dispose();
        _eventRegisters.Clear();
        Log.Info("[DailyMission] 已清理所有事件监听器");
    }

    public void RegisterCompletedPictureListener(string titleKey) => Listen<ComEventFinishPic>(titleKey, _ => Advance(titleKey));

    public void RegisterPaintedCellListener(string titleKey) => Listen<ComEventPaintCell>(titleKey, _ => Advance(titleKey));

    public void RegisterShareCountListener(string titleKey) => Listen<ComEventSharePic>(titleKey, _ =>
    {
        Advance(titleKey);
        // Runs after Advance, so the bubble includes this share. Once the mission is complete,
        // Listen drops the event and this call with it.
        Mgr.ShowBubble();
    });

    public void RegisterDailyPictureListener(string titleKey) => Listen<ComEventFinishPic>(titleKey, finished =>
    {
        // A missing level or category list yields null, which is not true, so nothing is counted.
        // The match is case-sensitive.
        if (finished.Level?.LevelAllCategories?.Contains(DailyCategory, StringComparison.Ordinal) == true)
            Advance(titleKey);
    });

    /// <summary>A use shows only as a drop in the number of hints held.</summary>
    public void RegisterUsedItemListener(string titleKey)
    {
        // The closure below keeps this variable between events, as the event itself is not asked
        // for an amount.
        var lastSeen = PlayerModel.Instance.ItemTipsCount;
        Listen<ComEventTipsItemChanged>(titleKey, _ =>
        {
            // Positive on a drop, negative on a gain, and lastSeen follows both. Going from 5 to 3
            // advances the mission by 2; going from 3 to 10 only moves lastSeen to 10.
            var used = lastSeen - PlayerModel.Instance.ItemTipsCount;
            lastSeen -= used;
            if (used > 0)
                Advance(titleKey, used);
        });
    }

    private void Listen<TEvent>(string titleKey, Action<TEvent> count)
    {
        // Replaces any earlier listener of this mission; with both alive, one event would count
        // twice.
        _eventRegisters.GetValueOrDefault(titleKey)?.Dispose();
        _eventRegisters[titleKey] = Bus.On<TEvent>(busEvent =>
        {
            // Checked at each event rather than at registration, so counting stops as soon as the
            // target is reached.
            if (!IsTaskCompleted(titleKey))
                count(busEvent);
        });
    }

    private void Advance(string titleKey, int by = 1) => UpdateMissionProgress(titleKey, ToDayDic.GetValueOrDefault(titleKey) + by);
}
