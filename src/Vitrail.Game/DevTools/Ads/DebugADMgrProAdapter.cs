/*
 * Lists live ad state in a developer window, with buttons that act on the ad managers. Refresh
 * empties _lines and builds it again: the basic state first, then, by the static flag
 * EnableMultiAdUnit, either the units of two formats through AddUnits or the active unit of each
 * format through AddSingleUnits. ToggleScheme flips that flag, so the next Refresh takes the other
 * branch. The Add helpers append to _lines, so the order of calls is the order on screen.
 */
using Vitrail.Game.Ads;
using Vitrail.Game.Ads.Units;
using Vitrail.Game.DevTools.Overlay;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Ads;

/// <summary>What the ad manager is doing: what is ready or showing, and the load state of every unit.</summary>
public sealed class DebugADMgrProAdapter : FloatingWindow
{
    private const string Tag = "[ADMgrProDebugMonitor]";
    private const float SectionGap = 10;

    private readonly Column _lines = [];

    public DebugADMgrProAdapter()
        : base("ADMgrPro 调试面板", width: 540, top: 140) => this.With(
        _lines,
        new Text("=== 操作 ===", DevStyle.Header),
        new Grid(columns: 3, spacing: 10)
        {
            NewButton(() => "刷新加载", Reload),
            new DevButton("MAX调试器", Manager.ShowDebugger),
            NewCloseButton(),
        },
        NewButton(() => "多AdUnit: " + (IsMulti ? "开" : "关"), ToggleScheme));

    private static ADMgrPro Manager => ADMgrPro.Instance;

    private static MultiAdUnitManager Units => MultiAdUnitManager.Instance;

    private static bool IsMulti => MultiAdUnitManager.EnableMultiAdUnit;

    protected override void Refresh()
    {
        // Lines are only ever appended, so without this each refresh would repeat the whole list
        // below the old one.
        _lines.DestroyChildren();
        try
        {
            AddBasicState();
            if (IsMulti)
            {
                AddUnits("=== 插屏广告 Units ===", AdType.Interstitial);
                AddUnits("=== 激励广告 Units ===", AdType.Rewarded);
            }
            else
            {
                AddHeader("=== 多Ad Unit (未启用) ===");
                AddSingleUnits();
            }
        }
        catch (Exception error)
        {
            // A failure in an ad manager ends this refresh only: the lines added before it stay on
            // screen, and the next refresh starts over.
            Log.Warning($"{Tag} RefreshSnapshot failed: {error.Message}");
        }
    }

    private static void Reload()
    {
        // With the multi-unit scheme off nothing is loaded, and the press only writes the log line
        // below.
        if (IsMulti)
        {
            // Neither load is awaited, so both formats load side by side and the log line is
            // written before they need be done.
            Units.LoadAllUnitsAsync(AdType.Interstitial).Forget();
            Units.LoadAllUnitsAsync(AdType.Rewarded).Forget();
        }
        Log.Info($"{Tag} Triggered reload");
    }

    private static void ToggleScheme()
    {
        MultiAdUnitManager.EnableMultiAdUnit = !IsMulti;
        Log.Info($"{Tag} MultiAdUnit toggled to: {IsMulti}");
    }

    /// <summary>
    /// Keeps the tail of a long id: one of 21 characters or more becomes "..." and its last 16, 19
    /// in all, while one of 20 is shown whole.
    /// </summary>
    private static string LineForm(string? id) => id is null ? "<null>" : id.Length > 20 ? "..." + id[^16..] : id;

    /// <summary>
    /// The same shortening with more room: above 25 characters it keeps the last 20 after the dots.
    /// A null id, from a format without an active configuration, reads "无".
    /// </summary>
    private static string SingleForm(string? id) => id is null ? "无" : id.Length > 25 ? "..." + id[^20..] : id;

    /// <summary>
    /// The order of the arms matters. Live readiness is asked first and wins over the recorded load
    /// status, so the later Ready arm is reached only by a unit that did load but can no longer be
    /// shown. An id with no recorded state, or with another status, falls through to NotLoaded.
    /// </summary>
    private static (string Suffix, TextStyle Style) StateOf(AdType format, string id) => Units.GetLoadState(id) switch
    {
        _ when Units.IsUnitReady(format, id) => (" ✓ Ready", DevStyle.Ready),
        { Status: AdUnitLoadStatus.Loading } => (Text.CanDraw('⏳') ? " ⏳ Loading" : " … Loading", DevStyle.Loading),
        { Status: AdUnitLoadStatus.Failed } state => ($" ✗ Failed({state.FailedCount})", DevStyle.Failed),
        { Status: AdUnitLoadStatus.Ready } => (" - Shown/Expired", DevStyle.Readout),
        _ => (" - NotLoaded", DevStyle.Readout),
    };

    /// <summary>
    /// Without a style the line takes the neutral readout one, which is why callers pass null for a
    /// state that needs no highlight.
    /// </summary>
    private void AddLine(string text, TextStyle? style = null) => _lines.Add(DevStyle.Plain(text, style ?? DevStyle.Readout));

    private void AddHeader(string text) => _lines.With(new Spacer(SectionGap), new Text(text, DevStyle.Header));

    private void AddBasicState()
    {
        AddHeader("=== 基础状态 ===");
        AddLine("多Ad Unit方案: " + DevText.OnOff(IsMulti), IsMulti ? DevStyle.Ready : null);
        if (Units.GetStrategyId() is { Length: > 0 } strategy)
            AddLine("策略ID: " + strategy);
        AddFormat("插屏就绪: ", Manager.HasInterstitial(), "插屏展示中: ", Manager.ConcurrencyPolicy.IsInterstitialShowing);
        AddFormat("激励就绪: ", Manager.HasRewarded(), "激励展示中: ", Manager.ConcurrencyPolicy.IsRewardedShowing);
    }

    /// <summary>
    /// Not being ready is marked with the failed style, while not showing is an ordinary state and
    /// stays neutral.
    /// </summary>
    private void AddFormat(string readyLabel, bool ready, string showingLabel, bool showing)
    {
        AddLine(readyLabel + DevText.YesNo(ready), ready ? DevStyle.Ready : DevStyle.Failed);
        AddLine(showingLabel + DevText.YesNo(showing), showing ? DevStyle.Loading : null);
    }

    private void AddUnits(string header, AdType format)
    {
        AddHeader(header);
        var ids = Units.GetAdUnitIds(format);
        if (ids.Length == 0)
            AddLine("  无配置");
        // The index shown is the unit's place in the array from GetAdUnitIds, counted from 0.
        foreach (var (index, id) in ids.Index())
        {
            var (suffix, style) = StateOf(format, id);
            AddLine($"  [{index}] {LineForm(id)}{suffix}", style);
        }
        // The line is left out when the manager names no ready unit, be it by null or an empty
        // string.
        if (Units.GetBestReadyUnitId(format) is { Length: > 0 } best)
            AddLine("  最佳: " + LineForm(best), DevStyle.Ready);
    }

    private void AddSingleUnits()
    {
        AddHeader("=== 单Ad Unit状态 ===");
        AddLine("Banner: " + SingleForm(AdConfigResolver.Instance.GetActiveConfig(AdType.Banner)?.UnitId));
        AddSingleUnit("插屏: ", AdType.Interstitial);
        AddSingleUnit("激励: ", AdType.Rewarded);
    }

    private void AddSingleUnit(string label, AdType format)
    {
        var id = AdConfigResolver.Instance.GetActiveConfig(format)?.UnitId;
        // The SDK is asked only when there is an id, so a format without a configuration shows as
        // NotReady.
        var ready = id is not null && MaxSdkWrapper.Instance.IsAdReady(format, id);
        AddLine(label + SingleForm(id));
        AddLine("  状态: " + (ready ? "Ready" : "NotReady"), ready ? DevStyle.Ready : DevStyle.Failed);
    }
}
