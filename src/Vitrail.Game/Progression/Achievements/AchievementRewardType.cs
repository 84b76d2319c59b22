/*
 * Names the kinds of reward that AchievementMgr.DistributeReward checks before granting.
 */
namespace Vitrail.Game.Progression.Achievements;

public enum AchievementRewardType
{
    Tips = 0,
}
