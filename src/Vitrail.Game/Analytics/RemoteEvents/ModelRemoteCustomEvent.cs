/*
 * Holds the custom events defined under "custom_event" in the launch configuration and sends each
 * one when its conditions hold. Init subscribes to PlayerStatsChanged and then loads the
 * definitions through RemoteDefinitions, which turns each into a RemoteCustomEventItem with its
 * conditions. From then on a change of statistics walks the items in the order they were added,
 * and the item itself decides whether it is already spent.
 */
using Vitrail.Game.Analytics.RemoteEvents.Conditions;

namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>Milestones that the launch dictionary defines. They are read once a run, and checked whenever a statistic changes.</summary>
public sealed class ModelRemoteCustomEvent : Singleton<ModelRemoteCustomEvent>
{
    private readonly OrderedDictionary<string, RemoteCustomEventItem> _itemDic = [];

    public void Init()
    {
        // The listener has to be in place before InitData, whose own dispatch makes the first
        // check of the new items.
        NotifyMgr.Instance.Notify.AddListener(NotifyKey.PlayerStatsChanged, OnCheckCustomEvent);
        InitData();
    }

    private void InitData()
    {
        if (UtilEngine.GetConfigValueByRemoteHome<List<object?>?>("custom_event", null) is not { } definitions)
            return;

        SetData(definitions);
        // Conditions that already hold at launch would otherwise wait for the next change of a
        // statistic.
        NotifyMgr.Instance.Notify.Dispatch(NotifyKey.PlayerStatsChanged);
    }

    private void SetData(List<object?> definitions)
    {
        // The key joins name and platform number, so "x" for platforms 1 and 2 gives two events,
        // "x1" and "x2". Of two definitions with the same key the first is kept.
        foreach (var item in RemoteDefinitions.Read(definitions, ReadItem))
            _itemDic.TryAdd(item.Id.Key, item);
    }

    private void OnCheckCustomEvent(NotifyKey key) => CheckIsMeed();

    private void CheckIsMeed()
    {
        foreach (var item in _itemDic.Values.Where(item => item.IsMeet()))
            item.Run();
    }

    private static RemoteCustomEventItem ReadItem(object? definition)
    {
        var behavior = (eRemoteCustomEventBehavior)UtilJson.ToDataInt(definition, "behavoir");
        var item = new RemoteCustomEventItem(RemoteEventId.Read(definition), behavior);

        // The conditions of a once-only event need not all hold at the same time.
        var conditionBehavior = behavior == eRemoteCustomEventBehavior.OnlyOne ? eRemoteBehavior.NotClear : eRemoteBehavior.EveryTimeClear;
        foreach (var condition in RemoteDefinitions.ConditionsOf(definition))
        {
            var type = RemoteDefinitions.TypeOf<eRemoteCustomCondition>(condition);
            item.AddCondition(GetCondition(type, RemoteDefinitions.RuleOf(condition, item.Id, type, conditionBehavior)));
        }
        return item;
    }

    /// <summary>
    /// The exception for an unknown type is a FormatException, which RemoteDefinitions.Read
    /// catches, so the whole definition is dropped and not just this condition.
    /// </summary>
    private static IRemoteEventCondition GetCondition(eRemoteCustomCondition type, ConditionRule rule) => type switch
    {
        eRemoteCustomCondition.UserTotalTime => new RemoteEventConUserTime(rule),
        eRemoteCustomCondition.UserTotalDay => new RemoteEventConUserDay(rule),
        eRemoteCustomCondition.FinishPicNum => new RemoteEventConFinishPicNum(rule),
        eRemoteCustomCondition.OpenPicNum => new RemoteEventConOpenPicNum(rule),
        eRemoteCustomCondition.RewardAdNum => new RemoteEventConRewardADNum(rule),
        eRemoteCustomCondition.IntersAdNum => new RemoteEventConIntersADNum(rule),
        eRemoteCustomCondition.ItemNum => new RemoteEventConItemNum(rule),
        _ => throw RemoteDefinitions.Unknown(type),
    };
}
