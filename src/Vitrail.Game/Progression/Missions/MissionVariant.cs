namespace Vitrail.Game.Progression.Missions;

/// <summary>One target of a kind of mission.</summary>
public sealed record MissionVariant
{
    public int variantId { get; set; }

    public int targetValue { get; set; }

    public List<UnlockCondition> unlockConditions { get; set; } = [];

    /// <summary>The mission's name in analytics events.</summary>
    public string conditionKey { get; set; } = "";
}
