/*
 * Connects the settings page to ConfigModel. OnCreated binds the four switches, adds one option
 * for each highlight texture and marks the stored style; later clicks write straight to the
 * configuration and are reported. A second path leads to developer mode: taps on the invisible
 * buttons and on the version open the keypad, whose callback turns the mode on and shows the debug
 * panel.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.DevTools;

namespace Vitrail.Game.Account.Settings;

/// <summary>The settings page. It is built anew for every opening.</summary>
public sealed class SettingController : SlidingPage
{
    private const int DebugToggleCount = 5;
    private const int VersionTapsNeeded = 12;

    /// <summary>
    /// In the order of Config.TextureHighlights, so a place in this list is also the stored style
    /// number.
    /// </summary>
    private readonly List<SettingOptionController> _optionHighlights = [];
    /// <summary>
    /// A set, so tapping one button repeatedly counts once and all five different ones are needed.
    /// </summary>
    private readonly HashSet<int> _debugToggles = [];
    private int _debugSwitchTrigger;

    public SettingSwitchController SwitchVibration { get; } = new();

    public SettingSwitchController SwitchAutoSwitch { get; } = new();

    public SettingSwitchController SwitchFillAnimation { get; } = new();

    public SettingSwitchController SwitchShowCompletedPic { get; } = new();

    public required Node OptionContainer { get; init; }

    public required Text TextVersion { get; init; }

    public required Node PanelDebug { get; init; }

    public required CompSettingsPassword Password { get; init; }

    private static ConfigModel Config => ConfigModel.Instance;

    public static void OnClickTerms() => AppUtil.OpenWebPage(AccountSettings.Current.WebHost + "/terms_of_services.html");

    public static void OnClickPrivacy() => AppUtil.OpenWebPage(AccountSettings.Current.WebHost + "/privacy_policy.html");

    public override void Back() => Bus.Run<CommandHideSetting>();

    /// <summary>The invisible buttons, all of which must have been tapped before the version leads to the keypad.</summary>
    public IEnumerable<Button> NewDebugToggles() => Enumerable.Range(1, DebugToggleCount)
        .Select(number => new Button(() => _debugToggles.Add(number)).Named($"DebugToggle{number}"));

    public void OnClickVersion()
    {
        // The tap is counted before either condition is tested, so version taps and invisible
        // buttons may come in any order. With all five buttons tapped, the twelfth tap opens the
        // keypad, and so does any later one, as nothing is reset.
        if (++_debugSwitchTrigger < VersionTapsNeeded || _debugToggles.Count < DebugToggleCount)
            return;

        Password.Callback = StartDebug;
        Password.Show();
    }

    /// <summary>
    /// Called at creation and again by StartDebug, so the panel appears without reopening the page.
    /// </summary>
    public void DebugPanelShow() => PanelDebug.Active = AppModel.DebugMode;

    protected override void OnCreated()
    {
        base.OnCreated();
        DebugPanelShow();
        TextVersion.Value = $"v{AppInfo.Version}";
        Bind(SwitchVibration, "Vibration", () => Config.SettingVibrate, on => Config.SettingVibrate = on);
        Bind(SwitchAutoSwitch, "AutoSwitch", () => Config.SettingAutoSwitchColor, on => Config.SettingAutoSwitchColor = on);
        Bind(SwitchFillAnimation, "FillAnimation", () => Config.SettingPaintAnimation, on => Config.SettingPaintAnimation = on);
        Bind(SwitchShowCompletedPic, "ShowCompletedPic", () => Config.SettingShowCompletedPic, ShowCompletedPictures);
        foreach (var (index, picture) in Config.TextureHighlights.Index())
        {
            var option = OptionContainer.AddChild(new SettingOptionController());
            option.Init(index, picture, SelectHighlight);
            _optionHighlights.Add(option);
        }
        // Must follow the loop, since it marks the options in the list. It goes the same way as a
        // click, so opening the page also sends the highlight event.
        SelectHighlight(Config.SettingHighlightStyle);
        EventTracker.ShowSettingPage();
        Password.Hide();
    }

    private static void Bind(SettingSwitchController control, string name, Func<bool> read, Action<bool> write)
    {
        control.SetSwitchStatus(read());
        // The value is read again at the click instead of being remembered from the binding, so a
        // setting changed elsewhere meanwhile is still turned to its opposite.
        control.Button.Clicked += () =>
        {
            var on = !read();
            write(on);
            control.SetSwitchStatus(on);
            EventTracker.ModifySetting(name, on ? "open" : "close");
        };
    }

    /// <summary>
    /// The setting is written before the notification, so whoever refreshes on it reads the new
    /// value.
    /// </summary>
    private static void ShowCompletedPictures(bool on)
    {
        Config.SettingShowCompletedPic = on;

        // The library stays active beneath this page, so it would not notice by itself.
        NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.RefreshLibrary);
    }

    private void SelectHighlight(int style)
    {
        Config.SettingHighlightStyle = style;
        foreach (var (index, option) in _optionHighlights.Index())
            option.SetSelected(index == style);
        // Styles are stored from 0 but reported from 1: style 0 is sent as 1.
        EventTracker.ShowHighlightSetting(style + 1);
    }

    private void StartDebug()
    {
        AppModel.SetDebugModel(true);
        DebugPanelShow();
    }
}
