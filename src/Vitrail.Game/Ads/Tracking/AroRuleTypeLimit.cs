/*
 * Pushes a record only if its value is above zero and its type is in the rule's list, which starts
 * empty.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Sends the paying records of the listed ad types.</summary>
public sealed class AroRuleTypeLimit : AroRuleBase
{
    private string[] _types = [];

    /// <summary>
    /// Pieces are matched exactly: "BAN,RV" passes banner and rewarded records and holds back
    /// interstitial ones.
    /// </summary>
    public override void SetRule(string value) => _types = value.Split(',');

    public override void PushAro(EventParameters revenues)
    {
        if (ValueOf(revenues) > 0 && _types.Contains(TypeOf(revenues)))
            Push(revenues);
    }

    public override string GetDebugStatus() =>
        $"收益类型限定\nBAN:{_types.Contains(Banner)}  Inter:{_types.Contains(Interstitial)}  Reward:{_types.Contains(Rewarded)}";
}
