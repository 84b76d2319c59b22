namespace Vitrail.Game.Progression.Achievements;

public readonly record struct AchievementParentInfo(string TitleKey, string ConditionKey)
{
    /// <summary>Stands for a number in the texts.</summary>
    public const string Placeholder = "xxx";

    public string TitleEntry => "achievement/name/" + TitleKey;

    public string ConditionEntry => "achievement/condition/" + ConditionKey;

    public string GetLocalizeTitle() => Texts.Find(TitleEntry) ?? TitleKey;

    public string GetLocalizeCondition() => Texts.Find(ConditionEntry) ?? ConditionKey;

    public string GetDebugTitle() => Texts.Find(ConditionEntry, Texts.Chinese) ?? ConditionKey;

    /// <summary>A text that shows achievement texts, with their numbers filled in.</summary>
    public static CompTermReplace Term() => new() { Placeholder = Placeholder };
}
