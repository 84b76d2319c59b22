/*
 * Reads and writes the app model's total instead of a stored count of its own.
 */
namespace Vitrail.Game.Progression.Achievements;

/// <summary>Follows the total of painted areas.</summary>
public sealed class AchievementForStoredLong(string titleKey, string conditionKey, IEnumerable<Achievement> levels)
    : AchievementParent(titleKey, conditionKey, levels)
{
    /// <summary>
    /// A total above int.MaxValue reads as int.MaxValue instead of wrapping round.
    /// </summary>
    public override int GetValue() => int.CreateSaturating(AppModel.Instance.CurrentPaintAreaCount);

    public override void SetValue(int value) => AppModel.Instance.CurrentPaintAreaCount = value;
}
