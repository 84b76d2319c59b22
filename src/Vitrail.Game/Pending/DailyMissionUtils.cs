/*
 * Answers false to the new-day check without reading a clock.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class DailyMissionUtils : Singleton<DailyMissionUtils>
{
    public bool IsNewDay() => false;
}
