namespace Vitrail.Game.Progression.Achievements;

/// <summary>A chain: one thing that is counted, and levels with ascending targets. Subclasses say where the count comes from.</summary>
public abstract class AchievementParent
{
    public const string KeyPrefix = "ACHIEVEMENT_";

    protected AchievementParent(string titleKey, string conditionKey, IEnumerable<Achievement> levels)
    {
        Info = new AchievementParentInfo(titleKey, conditionKey);
        foreach (var level in levels)
            AddChild(level);
    }

    public List<Achievement> List { get; } = [];

    public AchievementParentInfo Info { get; }

    public bool IsCanClaim => List.Exists(level => level.IsWaiting);

    /// <summary>The badge is in colour once the first level has been claimed.</summary>
    public bool IsIconLightUp => List[0].IsClaimed;

    public virtual int GetValue() => Device.Store.GetInt(GetStoreKey(), GetInitialValue());

    public virtual void SetValue(int value) => Device.Store.SetInt(GetStoreKey(), value);

    public virtual int GetInitialValue() => 0;

    public string GetStoreKey() => KeyPrefix + Info.ConditionKey;

    public int GetCurrentValue() => GetValue();

    public void DebugAdd(int count) => SetValue(GetValue() + count);

    public void AddChild(Achievement level)
    {
        level.ParentInfo = Info;
        List.Add(level);
    }

    /// <summary>The level that the player works on: the first that is not claimed, or else the last.</summary>
    public Achievement GetCurrentChild() => List.Find(level => !level.IsClaimed) ?? List[^1];

    /// <summary>The level on the badge: the first that waits to be claimed, else the highest reached, else the first.</summary>
    public Achievement GetCurrentChildDisplay() =>
        List.Where((level, index) => level.IsWaiting || index == List.Count - 1 || !List[index + 1].IsReached).First();
}
