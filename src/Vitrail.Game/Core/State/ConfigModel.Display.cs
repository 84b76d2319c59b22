namespace Vitrail.Game.Core.State;

public sealed partial class ConfigModel
{
    private const int DefaultHighlightStyle = 1;

    public bool SettingShowCompletedPic
    {
        get => IsOn("SettingShowCompletedPic", byDefault: true);
        set => Switch("SettingShowCompletedPic", value);
    }

    public bool SettingAutoSwitchColor
    {
        get => IsOn("SettingAutoSwitchColor", byDefault: true);
        set => Switch("SettingAutoSwitchColor", value);
    }

    public bool SettingPaintAnimation
    {
        get => IsOn("SettingPaintAnimation", byDefault: true);
        set => Switch("SettingPaintAnimation", value);
    }

    /// <summary>Switching it on vibrates once, as a sample.</summary>
    public bool SettingVibrate
    {
        get => IsOn("SettingVibrate", byDefault: true);
        set
        {
            Switch("SettingVibrate", value);
            if (value)
            {
                NativeUtil.MakeVibration();
            }
        }
    }

    public int SettingHighlightStyle
    {
        get => Device.Store.GetInt("SettingHighlightStyle", DefaultHighlightStyle);
        set => Device.Store.SetInt("SettingHighlightStyle", value);
    }

    /// <summary>The scale of the highlight pattern, in percent.</summary>
    public int HighlightScale
    {
        get => Device.Store.GetInt("HighlightScale", 100);
        set
        {
            Device.Store.SetInt("HighlightScale", value);
            DebugLogger.Log($"HighlightScale set to:{value}", "Config");
        }
    }

    /// <summary>One image for each highlight style. The painting feature supplies them once the launch has succeeded.</summary>
    public Texture[] TextureHighlights { get; set; } = [];

    /// <summary>The image of the chosen style, or of the default style when the stored one has none.</summary>
    public Texture GetCurrentHighlightTexture() =>
        TextureHighlights.ElementAtOrDefault(SettingHighlightStyle)
        ?? TextureHighlights.ElementAtOrDefault(DefaultHighlightStyle)
        ?? AppUtil.GetTransparentMinTexture();

    /// <summary>A switch is stored as 1 or 0; until the player first sets it, it is as its default says.</summary>
    private static bool IsOn(string key, bool byDefault) => Device.Store.GetInt(key, byDefault ? 1 : 0) == 1;

    private static void Switch(string key, bool isOn) => Device.Store.SetInt(key, isOn ? 1 : 0);
}
