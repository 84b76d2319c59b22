namespace Vitrail.Game.Core.State;

/// <summary>The app-wide state: the player's counters, the first-run and day arithmetic, developer mode and the canvas layout.</summary>
public sealed partial class AppModel : BaseModel
{
    internal const string DebugKey = "game_is_debug";

    private static bool? _debugMode;

    private readonly TaskCompletionSource _layoutReady = new();

    /// <summary>Developer mode. Once stored as on, it stays on whatever is set for this run.</summary>
    public static bool DebugMode =>
        Store.GetInt(DebugKey) == 1 || (_debugMode ??= AppInfo.Id.Contains("DefaultCompany", StringComparison.Ordinal));

    /// <summary>Developer mode has been switched, after the log's filter has been set.</summary>
    public static event Action<bool>? DebugModeSwitched;

    /// <summary>
    /// The main canvas has chosen its layout, with its width and height. The screen's safe area is measured against it here, before
    /// <see cref="LayoutReady"/> completes.
    /// </summary>
    public static event Action<float, float>? CanvasLayoutChosen;

    /// <summary>The consent geography that the ad mediation service reported when it started.</summary>
    public static ConsentGeography ConsentFlowUserGeography { get; set; }

    /// <summary>The screen's safe area in canvas units.</summary>
    public Rect SafeOffset { get; set; }

    /// <summary>The home page now shown.</summary>
    public PageType CurrentPageType { get; set; }

    public DisplayMode CurrentDisplayMode { get; private set; }

    public int CanvasBaseWidth { get; private set; } = 750;

    public int CanvasBaseHeight { get; private set; } = 1334;

    public int LevelsPerRow { get; private set; } = 2;

    /// <summary>The default zoom of the painting page.</summary>
    public float GamingScaleDefault { get; private set; } = 1;

    public float ListPadding { get; private set; } = 15;

    /// <summary>Completes when the main canvas has chosen its layout.</summary>
    public Task LayoutReady => _layoutReady.Task;

    /// <summary>A painting page is open.</summary>
    public bool InGaming { get; set; }

    /// <summary>The rating prompt has been considered in this run.</summary>
    public bool InShowedScoreThisTime { get; set; }

    /// <summary>The size of the last hint grant, for the page that shows it arriving.</summary>
    public int ItemCountGetting { get; set; }

    private static KeyValueStore Store => Device.Store;

    /// <param name="persist">Also keeps the choice for later runs.</param>
    public static void SetDebugModel(bool isOn, bool persist = false)
    {
        _debugMode = isOn;
        UtilEngine.SetLogEnable(isOn);
        DebugModeSwitched?.Invoke(isOn);
        if (persist)
        {
            CacheMgr.Instance.SetInt(DebugKey, isOn ? 1 : 0);
        }
    }

    public override void OnInit()
    {
        if (IsFirstRunToday)
        {
            DailyPlayLevelCount = 0;
            DailyClickLevelCount = 0;
        }
    }

    public void UpdateCanvasData(int width, int height, int levelsPerRow, DisplayMode displayMode, float scale, float listPadding)
    {
        CurrentDisplayMode = displayMode;
        CanvasBaseWidth = width;
        CanvasBaseHeight = height;
        LevelsPerRow = levelsPerRow;
        GamingScaleDefault = scale;
        ListPadding = listPadding;
        CanvasLayoutChosen?.Invoke(width, height);
        _layoutReady.TrySetResult();
    }
}
