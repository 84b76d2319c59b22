/*
 * Puts the developer overlay on a canvas of its own and feeds it. Tracking entries arrive through
 * the Add methods, while errors wait in the log handler until OnUpdate moves them to their pane.
 * The Switch methods show or hide panes and store the choice; OnCreated reads it back for the
 * frame rate and memory readouts only, so the log panes start hidden. OnDestroyed must release
 * both the log subscription and the canvas.
 */
using Vitrail.Game.Ads.Tracking;
using Vitrail.Game.Discovery.ForYou;

namespace Vitrail.Game.DevTools.Overlay;

/// <summary>The developer overlay above every page: what the game reports, its errors, live counters and the two monitors.</summary>
public sealed class DebugPanelController : SceneSingleton<DebugPanelController>
{
    private const string FpsKey = "DEBUG_FPS_SHOW";
    private const string RamKey = "DEBUG_RAM_SHOW";
    private const int AboveTheSplash = 200;
    private const int CounterRefreshFrames = 100;

    private readonly CustomLogHandler _logHandler = new();
    private readonly Text _counters = DevStyle.Plain(style: DevStyle.Log);
    /// <summary>
    /// Holds functions rather than values, so each refresh reads the current numbers; the rows
    /// appear in the order written here.
    /// </summary>
    private readonly OrderedDictionary<string, Func<object>> _rightDictionary = new()
    {
        ["GetBannerRequstNum"] = () => RecordBanner.Instance.GetBannerRequestNum(),
        ["GetBannerShowSuccessNum"] = () => RecordBanner.Instance.GetBannerShowSuccessNum(),
        ["GetBannerLoadFailureNum"] = () => RecordBanner.Instance.GetBannerLoadFailureNum(),
        ["GetBannerShowFailureNum"] = () => RecordBanner.Instance.GetBannerShowFailureNum(),
        ["foryou"] = () => FyMergeMgr.Instance.DataProvider.GetDailyUpdateQuantity(),
    };

    /// <summary>
    /// Set in the constructor because a property initializer cannot refer to the instance field
    /// _counters.
    /// </summary>
    public DebugPanelController() => PanelRightLog = NewReadout(_counters).Named(nameof(PanelRightLog));

    public LogPane PanelTrackEvent { get; } = new(capacity: 100);

    public LogPane TrackEventAF { get; } = new(capacity: 19);

    public LogPane PanelEngineError { get; } = new(CustomLogHandler.Capacity);

    public Node PanelRightLog { get; }

    public Node PanelFPS { get; } = NewReadout(new DebugFpsController());

    public Node PanelRam { get; } = NewReadout(new DebugRamController());

    /// <summary>Where the floating windows live.</summary>
    public Canvas Canvas { get; } = new("DebugOverlay", AboveTheSplash) { SurvivesSceneLoad = true };

    public void AddDebugText(string title, string text, int lines) => PanelTrackEvent.AddEntry(title, text, lines);

    public void AddAFText(string title, string text, int lines) => TrackEventAF.AddEntry(title, text, lines);

    public void AddErrorText(string title, string text, int lines) => PanelEngineError.AddEntry(title, text, lines);

    /// <summary>
    /// Only the event pane is flipped; the other two take its new state, so the three agree after
    /// each call even if they differed before.
    /// </summary>
    public void SwitchTrackEventShow() => PanelRightLog.Active = TrackEventAF.Active = Switch(PanelTrackEvent, "DEBUG_TrackEvent_SHOW");

    public void SwitchEngineErrorShow() =>
        Bus.Send(new ComEventShowToast("Error tracker is: " + (Switch(PanelEngineError, "DEBUG_EngineError_SHOW") ? "On" : "Off")));

    public void SwitchFPSShow() => Switch(PanelFPS, FpsKey);

    public void SwitchRamShow() => Switch(PanelRam, RamKey);

    public void UpdateRight() =>
        _counters.Value = string.Join('\n', _rightDictionary.Select(row => $"{row.Key}:{DevText.Of(row.Value())}"));

    /// <summary>Opens a floating window, unless one of its kind is open.</summary>
    public void Open<T>() where T : FloatingWindow, new()
    {
        if (!Canvas.Children.OfType<T>().Any())
            Canvas.Add(new T());
    }

    protected override void OnCreated()
    {
        const float Edge = 10;
        // The error pane's inset follows from this: 240 + 380 + 10 = 630, which leaves a gap of 10
        // below the event pane. Change the 380 in both places together.
        const float Top = -240;
        PanelFPS.Active = CacheMgr.Instance.GetInt(FpsKey) == 1;
        PanelRam.Active = CacheMgr.Instance.GetInt(RamKey) == 1;
        Scene.Add(Canvas.With(
            new Row(Edge, align: Align.Start) { PanelRam, PanelFPS }.At(Anchor.TopRight, -Edge, -110),
            PanelTrackEvent.Sized(400, 380).At(Anchor.TopLeft, Edge, Top),
            new Column(Edge) { PanelRightLog.High(140), TrackEventAF.High(230) }.Wide(320).At(Anchor.TopRight, -Edge, Top),
            PanelEngineError.DockTop(200, inset: -Top + 380 + Edge, sides: Edge)));
    }

    protected override void OnUpdate()
    {
        // Errors may be logged on any thread, but panes are changed here, on the main loop. The
        // loop empties the queue in one frame, even while the pane is hidden.
        while (_logHandler.Take() is { } error)
            AddErrorText(nameof(LogLevel.Error), error, lines: 1);
        // The counters call into other systems, so they are read only on every hundredth frame,
        // and only in developer mode.
        if (GameTime.Frame % CounterRefreshFrames == 0 && AppModel.DebugMode)
            UpdateRight();
    }

    /// <summary>
    /// The log event would otherwise keep the handler alive, and the canvas would stay because it
    /// survives scene loads.
    /// </summary>
    protected override void OnDestroyed()
    {
        _logHandler.Dispose();
        Canvas.Destroy();
    }

    private static Pile NewReadout(Text text) =>
        new Pile(Insets.Symmetric(horizontal: 14, vertical: 10)) { DevStyle.NewGlass(), text }.Inactive();

    /// <summary>
    /// Flips the pane, stores 1 for shown or 0 for hidden under the key, and returns the new state.
    /// </summary>
    private static bool Switch(Node pane, string key)
    {
        pane.Active = !pane.Active;
        CacheMgr.Instance.SetInt(key, pane.Active ? 1 : 0);
        return pane.Active;
    }
}
