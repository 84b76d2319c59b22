/*
 * Measures AppModel's CurrentUserDay; a target of 3 with More needs a value above 3.
 */
namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

internal sealed class RemoteEventConUserDay(ConditionRule rule) : IRemoteEventCondition(rule)
{
    protected override double GetMyData() => AppModel.Instance.CurrentUserDay;
}
