/*
 * Keeps a running revenue sum for each value event and sends the events whose conditions are met.
 * Init adds the built-in events, and SetData adds the remotely defined ones to the same
 * dictionary. A new ad revenue must go through AddReturnValueData first and CheckIsMeed second, so
 * that the check sees the new sum, while a changed statistic only triggers the check. The sums
 * live in CacheMgr under the event's Key, so items with the same id share one sum.
 */
using Vitrail.Game.Analytics.RemoteEvents.Conditions;

namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>The value events, built in and remotely defined, and the revenue that each has summed.</summary>
public sealed class ModelRemoteEvent : Singleton<ModelRemoteEvent>
{
    /// <summary>
    /// Lies outside the values of eRemoteBehavior, so a condition that states 0 (EveryTimeClear)
    /// can be told from one that states nothing.
    /// </summary>
    private const int Inherited = -1;

    private readonly OrderedDictionary<string, RemoteEventItem> _itemDic = [];

    public IReadOnlyDictionary<string, RemoteEventItem> ItemDict => _itemDic;

    public static double GetValueCustomRevenue(RemoteEventId id) => CacheMgr.Instance.GetDouble(id.Key);

    internal static void ClearValueCustomRevenue(RemoteEventId id) => SetValueCustomRevenue(id, 0);

    internal void Init()
    {
        NotifyMgr.Instance.Notify.AddListener(NotifyKey.PlayerStatsChanged, OnCheckCustomEvent);
        AddBuiltIn("ad_revenue_001", "NoAF", eRemoteEventPlatform.NoAf, 0.01f);
        AddBuiltIn("ad_revenue_005", "NoAF", eRemoteEventPlatform.NoAf, 0.05f);
        AddBuiltIn("ad_revenue_010", "NoAF", eRemoteEventPlatform.NoAf, 0.1f);
        AddBuiltIn("AdImpression", "FBEvent", eRemoteEventPlatform.FacebookAppEvent, 0.001f);
    }

    /// <summary>The first definition of an event holds for the rest of the run.</summary>
    internal void SetData(List<object?> definitions)
    {
        // Built-in items are stored under other keys than Id.Key, so a remote definition of
        // "ad_revenue_001" for NoAf gets the key "ad_revenue_0015" and stands beside the built-in
        // "ad_revenue_001NoAF" instead of being refused.
        foreach (var item in RemoteDefinitions.Read(definitions, ReadItem))
            _itemDic.TryAdd(item.Id.Key, item);
    }

    internal void AddReturnValueData(double revenue)
    {
        // A remote event that repeats a built-in one shares its sum, which must not count the revenue twice.
        foreach (var item in _itemDic.Values.DistinctBy(item => item.Id.Key))
            AddValueCustomRevenue(item.Id, revenue);
    }

    internal void CheckIsMeed(double revenue)
    {
        // Where is lazy, so each item runs before the next one is tested. If two items share a sum
        // and the first clears it, the second is tested against the cleared sum.
        foreach (var item in _itemDic.Values.Where(item => item.IsMeet()))
            item.Run(revenue);
    }

    private static void SetValueCustomRevenue(RemoteEventId id, double value) => CacheMgr.Instance.SetDouble(id.Key, value);

    private static void AddValueCustomRevenue(RemoteEventId id, double value) =>
        SetValueCustomRevenue(id, GetValueCustomRevenue(id) + value);

    /// <summary>
    /// With a revenue of 0, an item that passes single revenues on sends nothing, while one that
    /// still has a sum to send can do so now that a milestone is reached.
    /// </summary>
    private void OnCheckCustomEvent(NotifyKey key) => CheckIsMeed(0);

    private void AddBuiltIn(string eventName, string keySuffix, eRemoteEventPlatform platform, float portion)
    {
        var id = new RemoteEventId(eventName, platform);
        var item = new RemoteEventItem(id, eRemoteBehavior.EveryTimeClear);
        // The portion is a fractional target, for which Equal means "at least": with 0.01 the
        // event is due once the sum reaches 0.01. EveryTimeClear then sends the whole sum, not
        // just 0.01, and starts again from zero.
        var rule = new ConditionRule(id, nameof(eRemoteCondition.Value), eRemoteEventSign.Equal, portion, eRemoteBehavior.EveryTimeClear);
        item.AddCondition(new RemoteEventConValue(rule));
        _itemDic[eventName + keySuffix] = item;
    }

    private static RemoteEventItem ReadItem(object? definition)
    {
        // The item comes first because its behavior is the fallback for its conditions. An event
        // that states no behavior gets 0, EveryTimeClear.
        var item = new RemoteEventItem(RemoteEventId.Read(definition), (eRemoteBehavior)ReadBehavior(definition, absent: 0));
        foreach (var condition in RemoteDefinitions.ConditionsOf(definition))
        {
            var type = RemoteDefinitions.TypeOf<eRemoteCondition>(condition);
            var own = ReadBehavior(condition, absent: Inherited);
            // In an event with behavior 1, a condition without its own behavior becomes NotClear,
            // and one that states 0 stays EveryTimeClear.
            var behavior = own == Inherited ? item.GetBehavior() : (eRemoteBehavior)own;
            item.AddCondition(GetCondition(type, RemoteDefinitions.RuleOf(condition, item.Id, type, behavior)));
        }
        return item;
    }

    // Definitions are in use with either spelling.
    private static int ReadBehavior(object? node, int absent) =>
        UtilJson.ToDataInt(node, "behavior", UtilJson.ToDataInt(node, "behavoir", absent));

    private static IRemoteEventCondition GetCondition(eRemoteCondition type, ConditionRule rule) => type switch
    {
        eRemoteCondition.Value => new RemoteEventConValue(rule),
        eRemoteCondition.OpenPicNum => new RemoteEventConOpenPicNum(rule),
        eRemoteCondition.FinishPicNum => new RemoteEventConFinishPicNum(rule),
        eRemoteCondition.ItemNum => new RemoteEventConItemNum(rule),
        eRemoteCondition.RewardAdNum => new RemoteEventConRewardADNum(rule),
        eRemoteCondition.IntersAdNum => new RemoteEventConIntersADNum(rule),
        eRemoteCondition.UserDay => new RemoteEventConUserDay(rule),
        eRemoteCondition.UserTime => new RemoteEventConUserTime(rule),
        _ => throw RemoteDefinitions.Unknown(type),
    };
}
