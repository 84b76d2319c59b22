/*
 * Filters the configured kinds by their unlock conditions, shuffles them and takes three deep
 * copies, each narrowed to one variant where one is open. LoadConfig feeds Draw with the packaged
 * configuration and a test on the live counters of AppModel and PlayerModel, while Draw itself
 * depends only on its arguments. UpdateIconGuid works apart from this, on missions drawn earlier.
 */
using Vitrail.Game.Composition;
using Vitrail.Game.Painting.Hints;

namespace Vitrail.Game.Progression.Missions;

/// <summary>Draws a day's missions from the configuration.</summary>
public static class DailyMissionLoader
{
    public const int MissionsPerDay = 3;

    private const int AreasPerConditionUnit = 1000;

    /// <summary>The missions of a new day; none without a configuration, or when too few kinds are unlocked.</summary>
    public static List<MissionTypeConfig>? LoadConfig() =>
        DailyMissionConfig.Load() is { } config ? Draw(config, IsLevelUnlockedLegacy, Chance.Fork()) : null;

    public static List<MissionTypeConfig>? Draw(DailyMissionConfig config, Func<UnlockCondition, bool> holds, Random random)
    {
        var conditions = config.GetConditionType();
        // One condition that holds, in any variant, makes the kind a candidate. The variants
        // themselves are judged more strictly below.
        var candidates = config.missionTypes.Where(kind => conditions[kind.titleKey].Any(holds)).ToArray();
        random.Shuffle(candidates);
        // Duplicates go before Take, so they use up none of the three places. The copies are
        // needed because variants is replaced below, and the caller's config must stay as it was.
        var missions = candidates.DistinctBy(kind => (kind.titleKey, kind.type)).Take(MissionsPerDay).Select(DeepCopyMissionType).ToList();
        if (missions.Count < MissionsPerDay)
            return null;

        foreach (var mission in missions)
        {
            // A variant without conditions is passed over, although All would be true for it. If
            // no variant is open, the mission keeps its full list and the first one is in force.
            var open = mission.variants.FindAll(variant => variant.unlockConditions.Count is 1 or 2 && variant.unlockConditions.All(holds));
            if (open.Count > 0)
                mission.variants = [open[random.Next(open.Count)]];
        }

        return missions;
    }

    public static bool IsLevelUnlockedLegacy(UnlockCondition condition)
    {
        // Without both models there is no counter to compare, so the condition counts as met.
        if (MainBus.Interface.GetModel<AppModel>() is not { } app || MainBus.Interface.GetModel<PlayerModel>() is not { } player)
            return true;

        long? counter = condition.conditionType switch
        {
            ConditionType.CompletedPictureCount => app.CurrentFinishLevelCount,
            ConditionType.ShareCount => app.CurrentShareAndSaveCount,
            ConditionType.InstallDays => app.CurrentNaturalDay,
            ConditionType.HintItemCount => player.ItemTipsCount,
            ConditionType.PaintedCellCount => app.CurrentPaintAreaCount,
            ConditionType.UsedItemCount => app.CurrentUseTipsCount,
            ConditionType.CompleteDailyPicture => app.CurrentDailyClickCount,
            _ => null,
        };
        // A conditionValue of 5 is compared as 5000 for painted cells and as 5 for other types.
        // The long unit keeps the product from overflowing an int.
        long unit = condition.conditionType == ConditionType.PaintedCellCount ? AreasPerConditionUnit : 1;
        return counter is { } value && CompareValue(condition.comparisonOperator, value, condition.conditionValue * unit);
    }

    public static bool CompareValue(ComparisonOperator comparison, long a, long b) => comparison switch
    {
        ComparisonOperator.LessThanOrEqual => a <= b,
        ComparisonOperator.GreaterThan => a > b,
        ComparisonOperator.Equal => a == b,
        ComparisonOperator.GreaterThanOrEqual => a >= b,
        ComparisonOperator.LessThan => a < b,
        _ => false,
    };

    /// <summary>
    /// A with expression copies only the record itself, so both nested lists are rebuilt. Otherwise
    /// copy and source would share them.
    /// </summary>
    public static MissionTypeConfig DeepCopyMissionType(MissionTypeConfig mission) => mission with
    {
        variants = mission.variants.ConvertAll(
            variant => variant with { unlockConditions = variant.unlockConditions.ConvertAll(condition => condition with { }) }),
    };

    /// <summary>Gives stored missions the icons that the configuration has for them now.</summary>
    public static void UpdateIconGuid(List<MissionTypeConfig>? missions)
    {
        if (missions is not [_, ..] || DailyMissionConfig.Load() is not { } config)
            return;

        // A mission whose titleKey is no longer configured keeps its stored icon.
        foreach (var mission in missions)
            mission.icon = config.missionTypes.Find(kind => kind.titleKey == mission.titleKey)?.icon ?? mission.icon;
    }
}
