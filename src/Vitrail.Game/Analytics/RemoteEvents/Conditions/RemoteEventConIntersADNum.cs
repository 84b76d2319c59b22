/*
 * Supplies AppModel's CurrentIntersADCount, read anew at each measurement, for IsMeet to compare.
 */
namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

internal sealed class RemoteEventConIntersADNum(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override double GetMyData() => AppModel.Instance.CurrentIntersADCount;
}
