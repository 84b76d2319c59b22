/*
 * Pairs a kind of reward with the configured amount of it.
 */
namespace Vitrail.Game.Progression.Achievements;

public readonly record struct AchievementReward(AchievementRewardType Type, int Value);
