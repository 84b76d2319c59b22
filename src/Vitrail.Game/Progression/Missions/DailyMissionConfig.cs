/*
 * Holds the mission kinds read from the packaged JSON and gathers their unlock conditions for
 * DailyMissionLoader.Draw, which looks them up by titleKey.
 */
namespace Vitrail.Game.Progression.Missions;

public sealed class DailyMissionConfig
{
    public List<MissionTypeConfig> missionTypes { get; set; } = [];

    public static DailyMissionConfig? Load() => PackagedConfig.Load<DailyMissionConfig>("DailyMission/DailyMissionConfig");

    /// <summary>Every unlock condition of every variant, by the kind's title key.</summary>
    public Dictionary<string, List<UnlockCondition>> GetConditionType()
    {
        var conditions = new Dictionary<string, List<UnlockCondition>>();
        // Kinds that share a titleKey overwrite one another here, so the last one's conditions
        // stand for both.
        foreach (var kind in missionTypes)
            conditions[kind.titleKey] = [.. kind.variants.SelectMany(variant => variant.unlockConditions)];
        return conditions;
    }
}
