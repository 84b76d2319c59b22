/*
 * Pairs a counter with the value and comparison that it must satisfy.
 */
namespace Vitrail.Game.Progression.Missions;

public sealed record UnlockCondition(ConditionType conditionType, ComparisonOperator comparisonOperator, int conditionValue);
