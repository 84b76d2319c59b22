namespace Vitrail.Game.Analytics.RemoteEvents.Conditions;

/// <summary>Compares one measure of the player with a target.</summary>
public abstract class IRemoteEventCondition(ConditionRule rule)
{
    private readonly StoredFlag _met = new($"{rule.Owner.Key}{rule.Name}_Meet");

    protected RemoteEventId Owner => rule.Owner;

    /// <summary>Whether a condition that stays met has been met.</summary>
    protected virtual bool WasMet => IsMeeted();

    /// <param name="force">Measures again even when the condition would count as met for good.</param>
    public bool IsMeet(bool force = false)
    {
        if (rule.Behavior == eRemoteBehavior.NotClear && !force && WasMet)
            return true;
        if (!Reaches(GetMyData()))
            return false;

        _met.IsSet = true;
        return true;
    }

    /// <summary>Whether the condition has ever been met.</summary>
    public bool IsMeeted() => _met.IsSet;

    public string GetNeedValue() => PlainJson.TextOf(rule.NeedValue);

    public string GetCurrentData() => PlainJson.TextOf(GetMyData());

    public eRemoteEventSign GetSign() => rule.Sign;

    public eRemoteBehavior GetBehavior() => rule.Behavior;

    public string GetConditionName() => rule.Name;

    protected abstract double GetMyData();

    private bool Reaches(double measured) => rule.Sign switch
    {
        eRemoteEventSign.More => measured > rule.NeedValue,
        eRemoteEventSign.Less => measured < rule.NeedValue,
        eRemoteEventSign.Equal => UtilJson.IsInt(rule.NeedValue) ? measured == rule.NeedValue : measured >= rule.NeedValue,
        _ => false,
    };
}
