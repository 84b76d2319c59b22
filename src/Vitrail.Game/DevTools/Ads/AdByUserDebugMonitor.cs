/*
 * Runs a developer window that flips the two static flags of AdDebugOverride and shows ad state
 * around the buttons. The constructor places one text block above the buttons and one below;
 * Refresh fills both from the ad singletons. The window keeps no copy of the flags, so each
 * Refresh shows what they hold at that moment, whoever set them.
 */
using Vitrail.Game.Ads;
using Vitrail.Game.Ads.Units;
using Vitrail.Game.DevTools.Overlay;

namespace Vitrail.Game.DevTools.Ads;

/// <summary>Switches rewarded ads and interstitials off for testing.</summary>
public sealed class AdByUserDebugMonitor : FloatingWindow
{
    private readonly Text _switches = DevStyle.Plain(style: DevStyle.Readout);
    private readonly Text _experiments = DevStyle.Plain(style: DevStyle.Readout);

    /// <summary>
    /// Each caption names what a press will do, hence the negation: while RvEnabled is true,
    /// Word(false) gives "关闭", and the press flips the flag to false through ^= true, after which
    /// the caption function gives "打开".
    /// </summary>
    public AdByUserDebugMonitor()
        : base("ADPopup (RV/INT 状态)", width: 560, top: 10) => this.With(
        _switches,
        new Grid(columns: 2, spacing: 10)
        {
            NewButton(() => $"{Word(!AdDebugOverride.RvEnabled)} RV (AD1)", () => AdDebugOverride.RvEnabled ^= true),
            NewButton(() => $"{Word(!AdDebugOverride.IntEnabled)} INT (AD2)", () => AdDebugOverride.IntEnabled ^= true),
        },
        _experiments,
        NewCloseButton());

    protected override void Refresh()
    {
        var (ads, showing, byUser) = (AdSystemBridge.Instance, ADMgrPro.Instance.ConcurrencyPolicy, ADByUserMgr.Instance);
        _switches.Value = string.Join(
            '\n',
            Status("AD1 (RV)", AdDebugOverride.RvEnabled, ads.IsHasRewardAD(), showing.IsRewardedShowing),
            Status("AD2 (INT)", AdDebugOverride.IntEnabled, ads.IsHasInterAD(), showing.IsInterstitialShowing));
        _experiments.Value = string.Join(
            '\n',
            $"(ByUser) Banner实验:{Word(byUser.UserBannerEnable)} - 失败:{byUser.UserBannerFailedCount}",
            $"(ByUser) Inters实验:{Word(byUser.UserIntersEnable)} - 失败:{byUser.UserIntersFailedCount}",
            $"(ByUser) Reward实验:{Word(byUser.UserRewardEnable)} - 失败:{byUser.UserRewardFailedCount}");
    }

    private static string Word(bool on) => on ? "打开" : "关闭";

    private static string Status(string format, bool on, bool ready, bool showing) =>
        $"{format} 开关: {Word(on)} | Ready: {(ready ? "YES" : "NO")} | Showing: {(showing ? "YES" : "NO")}";
}
