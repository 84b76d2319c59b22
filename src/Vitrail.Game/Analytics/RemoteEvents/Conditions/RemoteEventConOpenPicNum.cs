/*
 * Measures levels played, not levels finished, against the rule's target.
 */
namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

internal sealed class RemoteEventConOpenPicNum(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override double GetMyData() => AppModel.Instance.CurrentPlayLevelCount;
}
