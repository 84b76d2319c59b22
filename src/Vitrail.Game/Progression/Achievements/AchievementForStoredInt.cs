namespace Vitrail.Game.Progression.Achievements;

/// <summary>Follows a counter that another part of the game keeps.</summary>
public sealed class AchievementForStoredInt(string titleKey, string conditionKey, IEnumerable<Achievement> levels, string keyForStoredInt)
    : AchievementParent(titleKey, conditionKey, levels)
{
    public override int GetValue() => Device.Store.GetInt(keyForStoredInt);

    public override void SetValue(int value) => Device.Store.SetInt(keyForStoredInt, value);
}
