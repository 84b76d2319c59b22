/*
 * Offers a button per ad format that sends a small test revenue record through AroHelper, below a
 * status text read once at start.
 */
using Vitrail.Game.Ads.Tracking;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Ads;

/// <summary>Sends made-up revenue through the filter that real impressions pass.</summary>
public sealed class DebugAroAdapter : DebugBlock
{
    /// <summary>
    /// The button captions spell this amount out, so change them together with it.
    /// </summary>
    private const double TestRevenue = 0.005;

    protected override void OnStart() => this.With(
        DevStyle.Plain(AroHelper.Instance.GetDebugStatus()),
        new DevButton("Banner + 0.005", () => Send("BANNER")),
        new DevButton("Interstitial + 0.005", () => Send("INTER")),
        new DevButton("Rewarded + 0.005", () => Send("REWARDED")));

    /// <summary>
    /// The three buttons' records differ in ad_format alone; the keys are what SendAro receives.
    /// </summary>
    private static void Send(string format) => AroHelper.Instance.SendAro(new()
    {
        ["ad_platform"] = "Test",
        ["ad_source"] = "Test",
        ["ad_format"] = format,
        ["ad_unit_name"] = "123",
        ["value"] = TestRevenue,
        ["currency"] = "USD",
    });
}
