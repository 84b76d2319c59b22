/*
 * Supplies AppModel's CurrentRewardADCount as the number that the rule's sign tests.
 */
namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

internal sealed class RemoteEventConRewardADNum(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override double GetMyData() => AppModel.Instance.CurrentRewardADCount;
}
