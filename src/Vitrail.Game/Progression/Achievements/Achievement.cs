/*
 * Holds one level of an achievement chain and moves it through three stored states: not reached,
 * reached, claimed. Each read or write goes by a key made from ParentInfo and the target, so
 * ParentInfo must be set before any state is touched. Handing out the reward is left to
 * AchievementMgr.
 */
using System.Globalization;

namespace Vitrail.Game.Progression.Achievements;

/// <summary>One level of a chain. Its state lives in the settings store alone.</summary>
public sealed class Achievement(int targetValue, AchievementReward reward)
{
    /// <summary>
    /// These values are stored and compared by size, so neither the numbers nor their order can
    /// change without misreading saved progress.
    /// </summary>
    private const int NotReached = 0;
    private const int Reached = 1;
    private const int Claimed = 2;

    public int TargetValue => targetValue;

    public AchievementReward Reward => reward;

    public AchievementParentInfo ParentInfo { get; set; }

    /// <summary>
    /// Setting this replaces the whole state: true on a claimed level takes it back to Reached.
    /// </summary>
    public bool IsReached { get => State > NotReached; set => State = value ? Reached : NotReached; }

    public bool IsClaimed { get => State > Reached; set => State = value ? Claimed : Reached; }

    public bool IsWaiting => State == Reached;

    /// <summary>In seconds since 1970 on the local clock; 0 until the level is reached.</summary>
    public long ReachTime
    {
        get => CacheMgr.Instance.GetLong(GetKeyReachTime());
        set => Device.Store.SetString(GetKeyReachTime(), value.ToString(CultureInfo.InvariantCulture));
    }

    private string Target => TargetValue.ToString(CultureInfo.InvariantCulture);

    private int State { get => Device.Store.GetInt(GetKeyClaimStatus()); set => Device.Store.SetInt(GetKeyClaimStatus(), value); }

    /// <summary>
    /// The target is part of the key, so levels of one chain need different targets, and changing a
    /// target parts the level from its saved state.
    /// </summary>
    public string GetKeyClaimStatus() => AchievementParent.KeyPrefix + ParentInfo.ConditionKey + Target;

    public string GetKeyReachTime() => GetKeyClaimStatus() + "Time";

    public string GetReachTimeDisplay() => UtilTime.GetDateTime(ReachTime).ToString("MMM dd, yyyy", CultureInfo.CurrentCulture);

    /// <summary>
    /// Progress stops at the target: 130 against 100 reads 100/100.
    /// </summary>
    public string ProgressAt(int value) => FormattableString.Invariant($"{Math.Min(value, TargetValue)}/{TargetValue}");

    /// <summary>Shows the chain's condition with this level's target in it.</summary>
    public void ShowCondition(CompTermReplace term)
    {
        (term.TermKey, term.ReplacementText) = (ParentInfo.ConditionEntry, Target);
        term.Refresh();
    }

    public void ClaimReward()
    {
        if (!IsClaimed)
            AchievementMgr.Instance.DistributeReward(this);
    }
}
