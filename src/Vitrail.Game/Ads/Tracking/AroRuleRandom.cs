/*
 * Sends a paying record when a random draw falls below a limit, which is 50 until SetRule replaces
 * it.
 */
using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Sends so many out of 99 paying records.</summary>
public sealed class AroRuleRandom : AroRuleBase
{
    private const int Draws = 99;

    private int _randomMax = 50;

    /// <summary>
    /// Text that is no whole number gives 0, and as no draw is below 0, nothing is sent.
    /// </summary>
    public override void SetRule(string value) => _randomMax = int.TryParse(value, CultureInfo.InvariantCulture, out var max) ? max : 0;

    public override void PushAro(EventParameters revenues)
    {
        if (ValueOf(revenues) > 0 && Chance.Range(0, Draws) < _randomMax)
            Push(revenues);
    }

    public override string GetDebugStatus() => $"随机上报: {_randomMax}";
}
