/*
 * Measures the tips used, as AppModel counts them, against the rule's target.
 */
namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

internal sealed class RemoteEventConItemNum(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override double GetMyData() => AppModel.Instance.CurrentUseTipsCount;
}
