namespace Vitrail.Game.Progression.Achievements;

public sealed record AchievementConfig(List<AchievementConfig.Parent> achievementConfigs, List<AchievementConfig.Number> achievementNumbers)
{
    public enum Type
    {
        FinishPicOfCategory = 0,
        StoredInt = 1,
        SharePic = 2,
        FinishPicWholeWeek = 3,
        StoredLong = 4,
    }

    public static AchievementConfig? Load() => PackagedConfig.Load<AchievementConfig>("Achievement/AchievementConfig");

    /// <summary>One chain.</summary>
    /// <param name="icon">A name that <see cref="BadgeArt"/> knows.</param>
    /// <param name="parameterKey">A category's name, or the stored key of a counter.</param>
    public sealed record Parent(string icon, Type type, string titleKey, string conditionKey, string parameterKey, List<Child> levels);

    public sealed record Child(int conditionTarget, int rewardCount, AchievementRewardType rewardType);

    /// <param name="icon">What the number badge of that target reads.</param>
    public sealed record Number(int value, string icon);
}
