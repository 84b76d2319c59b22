/*
 * Reads the configuration afresh in each public method and passes its entries through ByKey, which
 * keeps their order. CreateChain picks the subclass of AchievementParent by the configured type.
 * Chains and icons share their title keys, so one key finds both.
 */
namespace Vitrail.Game.Progression.Achievements;

/// <summary>Turns the configuration into chains and badges. Without one, each answer is none.</summary>
public static class AchievementLoader
{
    /// <summary>The chains by title key. They start counting at once and for good, so this is for one call only.</summary>
    public static OrderedDictionary<string, AchievementParent>? LoadConfig() =>
        ByKey(AchievementConfig.Load()?.achievementConfigs, chain => chain.titleKey, CreateChain);

    /// <summary>
    /// A chain whose icon names no badge is missing here, though LoadConfig still has it.
    /// </summary>
    public static OrderedDictionary<string, Art>? LoadIcons() =>
        ByKey(AchievementConfig.Load()?.achievementConfigs, chain => chain.titleKey, chain => BadgeArt.Named(chain.icon));

    /// <summary>
    /// Keyed by target value, which is how AchIconAdapter looks a number up.
    /// </summary>
    public static OrderedDictionary<int, string>? LoadNumbers() =>
        ByKey(AchievementConfig.Load()?.achievementNumbers, number => number.value, number => number.icon);

    private static AchievementParent? CreateChain(AchievementConfig.Parent chain)
    {
        var (_, type, title, condition, parameter, children) = chain;
        // Evaluated only when the AchievementParent constructor walks it, once; a second walk
        // would create other Achievement objects.
        var levels = children.Select(child => new Achievement(child.conditionTarget, new(child.rewardType, child.rewardCount)));
        return type switch
        {
            AchievementConfig.Type.FinishPicOfCategory => new AchievementForCategory(title, condition, levels, parameter),
            AchievementConfig.Type.StoredInt => new AchievementForStoredInt(title, condition, levels, parameter),
            AchievementConfig.Type.SharePic => new AchievementForShare(title, condition, levels),
            AchievementConfig.Type.FinishPicWholeWeek => new AchievementForWeekly(title, condition, levels),
            AchievementConfig.Type.StoredLong => new AchievementForStoredLong(title, condition, levels),
            _ => null,
        };
    }

    /// <summary>
    /// Answers null only for a missing list; an empty list gives an empty map.
    /// </summary>
    private static OrderedDictionary<TKey, TValue>? ByKey<TEntry, TKey, TValue>(
        List<TEntry>? entries, Func<TEntry, TKey> keyOf, Func<TEntry, TValue?> valueOf) where TKey : notnull where TValue : class
    {
        if (entries is null)
            return null;

        var map = new OrderedDictionary<TKey, TValue>();
        foreach (var entry in entries)
        {
            // An entry without a value is dropped. A repeated key replaces the earlier value but
            // keeps the earlier position.
            if (valueOf(entry) is { } value)
                map[keyOf(entry)] = value;
        }

        return map;
    }
}
