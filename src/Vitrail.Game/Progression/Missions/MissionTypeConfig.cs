namespace Vitrail.Game.Progression.Missions;

/// <summary>A kind of mission. In a drawn one, the first variant is the one in force.</summary>
public sealed record MissionTypeConfig
{
    /// <summary>The name of one of the kit's icons.</summary>
    public string icon { get; set; } = "";

    public MissionType type { get; set; }

    /// <summary>The mission's identity.</summary>
    public string titleKey { get; set; } = "";

    public string titleKeyLocalization { get; set; } = "";

    public ConditionType targetType { get; set; }

    public List<MissionVariant> variants { get; set; } = [];
}
