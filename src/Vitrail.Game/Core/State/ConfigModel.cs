namespace Vitrail.Game.Core.State;

/// <summary>The game's folders, the player's display settings, and the parameters that the launch reply may overwrite.</summary>
public sealed partial class ConfigModel : BaseModel
{
    public static string RootPath => Device.Folders.Root;

    /// <summary>The key that the content pipeline mixes into every archive's password.</summary>
    public static string ZipKey => Device.Settings[nameof(ZipKey)] ?? "";

    /// <summary>Where experiment values come from; the game fills it in as it loads. Without it, no experiment sets any.</summary>
    internal static IExperimentValues? Experiments { get; set; }

    public string UserDataPath => RootPath + "/UserData/";

    public string CachePath => RootPath + "/Cache/";

    /// <summary>The name of the album of saved pictures.</summary>
    public string SaveImageFolderName => AppInfo.Name;

    /// <summary>The launch reply's dictionary, once there is one. Its numbers are doubles.</summary>
    public Dictionary<string, object?>? RemoteConfigJson { get; set; }

    /// <summary>Hint items a new player starts with.</summary>
    public int DefaultTipsItem { get; set; } = 3;

    /// <summary>The days on which the library opens on its default category.</summary>
    public int ForYouShowDays { get; set; } = 1;

    /// <summary>The progress, in percent, from which the treasure chest is offered.</summary>
    public int TreasureTriggerProgress { get; set; } = 60;

    public int TreasureTriggerLevelCount { get; set; } = 3;

    public int TreasureTriggerPaintArea { get; set; } = 500;

    public int TreasureItemCount { get; set; } = 3;

    /// <summary>Whether the treasure chest is offered at all.</summary>
    public bool IsProgressIncentiveEnabled { get; set; } = true;

    /// <summary>Idle seconds before the double-hint offer.</summary>
    public int DoubleTipsTriggerTime { get; set; } = 15;

    public int DoubleTipsDuration { get; set; } = 15;

    public int DoubleTipsShowCount { get; set; } = 100;

    /// <summary>Played pictures up to which a new player sees no interstitial.</summary>
    public int AdProtectPeriod { get; set; } = 3;

    /// <summary>Played minutes up to which a new player sees no interstitial.</summary>
    public int AdProtectTime { get; set; } = 3;

    /// <summary>The least seconds between interstitials. An experiment's value replaces the one that was set.</summary>
    public int InterstitialAdWaitTime { get => field = Experiment("InterstitialAdWaitTime", field); set; } = 30;

    public bool InterstitialAdOnEnterLevel { get; set; } = true;

    public bool InterstitialAdOnLeaveLevel { get; set; } = true;

    public bool InterstitialAdOnResumeApp { get; set; } = true;

    /// <summary>Seconds away after which a return may show an interstitial.</summary>
    public int InterstitialAdOnResumeAppWaitTime { get; set; } = 120;

    /// <summary>The interstitial in the middle of a picture.</summary>
    public bool HalfInterstitialEnable { get; set; }

    public int HalfInterstitialProgress { get; set; } = 80;

    public bool ResultInterstitialEnable { get; set; }

    /// <summary>Finished pictures before the first rating prompt.</summary>
    public int ScoreGuidanceTriggerProgress { get; set; } = 2;

    /// <summary>Hours for which a cached reply counts as fresh.</summary>
    public int ApiCacheValidityTime { get; set; } = 6;

    public bool IsUser_guide_enable { get; set; } = true;

    public bool IsUser_tipsGuide_enable { get; set; } = true;

    public bool Is_network_error_detail { get; set; }

    /// <summary>Days for which a category link of the first run is replayed.</summary>
    public int DeeplinkCategoryDay { get; set; } = 3;

    /// <summary>This and the next two are set for the device by the tuning that the launch applies.</summary>
    public RTConfig ThumbRTConfig { get; set; }

    public RTConfig ColorRTConfig { get; set; }

    public RTConfig ResultRTConfig { get; set; }

    public override void OnInit() => DelayInit().Forget();

    /// <summary>The password of a picture's archive.</summary>
    public string GetLevelPassword(string uuid) => AppUtil.GetMD5(uuid + ZipKey);

    private static T Experiment<T>(string key, T def) where T : notnull =>
        Experiments is { } values ? values.TryGetFirebaseAb(key, def) : def;
}
