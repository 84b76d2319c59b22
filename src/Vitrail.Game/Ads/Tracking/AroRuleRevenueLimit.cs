using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Sends the records that pay more than their ad type's floor.</summary>
public sealed class AroRuleRevenueLimit : AroRuleBase
{
    private readonly Dictionary<string, float> _limits = new() { [Banner] = 0, [Interstitial] = 0, [Rewarded] = 0 };

    public override void SetRule(string value)
    {
        foreach (var item in value.Split(','))
        {
            if (item.Split('=') is [var type, var number, ..])
                _limits[type] = float.TryParse(number, CultureInfo.InvariantCulture, out var limit) ? limit : 0;
        }
    }

    public override void PushAro(EventParameters revenues)
    {
        // At the floor's own precision, or a revenue equal to it could count as above it.
        if (ValueOf(revenues) is > 0 and var value && (float)value > _limits[TypeOf(revenues)])
            Push(revenues);
    }

    public override string GetDebugStatus() =>
        FormattableString.Invariant($"价值限定\nBAN:{_limits[Banner]}  Inter:{_limits[Interstitial]}  Reward:{_limits[Rewarded]}");
}
