/*
 * Feeds AppModel's count of finished levels to the base class's comparison.
 */
namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

internal sealed class RemoteEventConFinishPicNum(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override double GetMyData() => AppModel.Instance.CurrentFinishLevelCount;
}
