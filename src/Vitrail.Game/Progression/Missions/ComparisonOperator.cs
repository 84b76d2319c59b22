/*
 * Names the comparison that DailyMissionLoader.CompareValue applies, with the counter on the left.
 */
namespace Vitrail.Game.Progression.Missions;

public enum ComparisonOperator
{
    LessThanOrEqual = 0,
    GreaterThan = 1,
    Equal = 2,
    GreaterThanOrEqual = 3,
    LessThan = 4,
}
