/*
 * Listens from its construction on and adds one to the base class's stored count for each finish
 * in the category.
 */
using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Progression.Achievements;

/// <summary>Counts finished pictures of one category.</summary>
public sealed class AchievementForCategory : AchievementParent
{
    public AchievementForCategory(string titleKey, string conditionKey, IEnumerable<Achievement> levels, string categoryName)
        : base(titleKey, conditionKey, levels) => Bus.On<ComEventFinishPic>(finished =>
    {
        // A null level or null categories give null, not true, and count nothing.
        if (finished.Level?.LevelAllCategories?.Contains(categoryName, StringComparison.Ordinal) == true)
            SetValue(GetValue() + 1);
    });
}
