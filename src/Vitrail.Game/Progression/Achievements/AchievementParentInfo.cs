namespace Vitrail.Game.Progression.Achievements;

public readonly record struct AchievementParentInfo(string TitleKey, string ConditionKey)
{
    /// <summary>Stands for a number in the texts.</summary>
    public const string Placeholder = "xxx";

    private string ConditionEntry => "achievement/condition/" + ConditionKey;

    public string GetLocalizeTitle() => Texts.Find("achievement/name/" + TitleKey) ?? TitleKey;

    public string GetLocalizeCondition() => Texts.Find(ConditionEntry) ?? ConditionKey;

    public string GetDebugTitle() => Texts.Find(ConditionEntry, Texts.Chinese) ?? ConditionKey;
}
