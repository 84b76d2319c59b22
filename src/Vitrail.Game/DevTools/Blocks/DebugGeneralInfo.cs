/*
 * Lists build facts, login and store shortcuts, the protection state and the upgrade rules,
 * followed by the facts of the device. OnStart builds the rows once, and most of the device fields
 * keep the value they had then. OnUpdate rewrites just the frame rate, the texture memory and the
 * thumbnail count. Two buttons at the end open the consent form and force a garbage collection.
 */
using System.Globalization;
using Vitrail.Game.Account.Login;
using Vitrail.Game.Account.Upgrade;
using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>What identifies this build and this device, with the live frame rate and texture memory.</summary>
public sealed class DebugGeneralInfo : DebugBlock
{
    /// <summary>
    /// Passed with both sign-in tests as their source.
    /// </summary>
    private const string Source = "debug";
    /// <summary>
    /// Shown for graphics memory when the reading holds no figure for it.
    /// </summary>
    private const string NotReported = "not reported";

    /// <summary>
    /// This text changes on each update, so it is held to one line, and its height is fixed at font
    /// size times line height to keep the rows below from moving.
    /// </summary>
    private readonly Text _frameRate = DevStyle.Plain().OneLine().High(DevStyle.Row.Size * DevStyle.Row.LineHeight);
    private readonly Text _ramTextureSize = DevStyle.Plain();
    private readonly Text _ramThumbCount = DevStyle.Plain();

    /// <summary>
    /// Matches the level exactly: 45 gives its list of graphics interfaces, while 47, which has no
    /// entry, falls through to "Level 47" and the general remark.
    /// </summary>
    internal static string DescribeShaderLevel(int level) => level switch
    {
        20 => "Only DX SM2.0\nVery old",
        25 => "DirectX 11 feature 9+\nOpenGL 3.2+\nOpenGL ES 2.0\nVulkan\nMetal",
        30 => "DirectX 11 feature 10 +\nOpenGL 3.2+\nOpenGL ES 3.0+\nVulkan\nMetal",
        35 => "DirectX 11 feature 10+\nOpenGL 3.2+\nOpenGL ES 3+\nVulkan\nMetal",
        40 => "DirectX 11 feature 10+\nOpenGL 3.2+\nOpenGL ES 3.1+AEP\nVulkan\nMetal",
        45 => "DirectX 11 feature 11+\nOpenGL 4.3+\nOpenGL ES 3.1\nVulkan\nMetal",
        46 => "DirectX 11 feature 11+\nOpenGL 4.1+\nOpenGL ES 3.1+AEP\nVulkan\nMetal",
        50 => "DirectX 11 feature 11+\nOpenGL 4.3+\nOpenGL ES 3.1+AEP\nVulkan\nMetal",
        _ => $"Level {level}\nHighest compatibility",
    };

    protected override void OnStart()
    {
        // These rows are added before the device fields, which places them at the top of the
        // block.
        AddTopRows();
        var (graphics, memory) = (GraphicsFacts.Read(), ModelPhone.Instance.GetMemorySize());
        this.With(
            new ModuleName("Device"),
            Field("Resolution", $"{Screen.Width} x {Screen.Height}"),
            Field("Memory", $"{memory} MB"),
            Field("Graphics memory", graphics.MemoryMegabytes is { } megabytes ? $"{megabytes} MB" : NotReported),
            Field("Model", Device.Facts.Model),
            Field("CPU", Device.Facts.Processor),
            Field("GPU", graphics.Name),
            Field("Largest texture", $"{graphics.MaxTextureSize} x {graphics.MaxTextureSize}"),
            Field("System", Device.Facts.SystemDescription),
            Field("Shader level", DescribeShaderLevel(graphics.ShaderLevel)),
            Field("Language", AppUtil.GetDeviceLanguageCode()),
            Field("Region", AppUtil.GetDeviceCountryCode()),
            Field("Consent area", $"{(ConsentGeography)AppModel.ConsentFlowUserGeography}"),
            Field("Frames a second", _frameRate),
            Field("Textures", _ramTextureSize),
            Field("Thumbnails", _ramThumbCount),
            Buttons(columns: 2,
                new DevButton("Consent form", () => ShowConsentForm().Forget()),
                new DevButton("Collect garbage", CollectGarbage)));
    }

    protected override void OnUpdate()
    {
        var cache = CacheSystem.Instance;
        // A frame of 0.02 seconds gives 1 / 0.02 = 50. Nothing is averaged here, so the figure can
        // jump from one frame to the next.
        _frameRate.Value = DevText.Rate(1 / GameTime.Delta);
        // Textures are held in two places, the gaming model and the cache, so their sizes are
        // added.
        _ramTextureSize.Value = DevText.Megabytes(GamingModel.Instance.DebugGetUsageRam() + cache.DebugGetUsageRam());
        _ramThumbCount.Value = DevText.Of(cache.DebugGetThumbCount());
    }

    private static async Task ShowConsentForm()
    {
        Toast("Calling, wait a second...");
        // The button drops the task, so a failure has to be dealt with here: the log gets the
        // message and the tester a toast.
        try
        {
            await Outside.Ads.ShowConsentForm();
        }
        catch (Exception error)
        {
            DebugLogger.LogError(error.Message, "ShowCmpDebug");
            Toast("Show CMPs failed");
        }
    }

    private static void CollectGarbage()
    {
        Toast("GC Completed!");
        GC.Collect();
    }

    private void AddTopRows()
    {
        this.AddDivide("版本信息");
        // The invariant culture keeps the calendar and the separators the same in whatever
        // language the device uses.
        this.AddClick(string.Create(CultureInfo.InvariantCulture, $"构建时间 {AppInfo.BuildTime:yyyy-MM-dd HH:mm:ss} UTC"));
        this.AddClick($"版本代号 {AppInfo.VersionCode}");
        this.AddClick($"自打点版本 {TrackDataMgr.Instance.GetVersion()}");
        this.AddClick("商店跳转测试", () => AppUtil.GoToStore());
        this.AddClick("登录指引", LoginGuideMgr.Instance.ShowLoginGuide);
        this.AddClick("谷歌登录测试", () => UserMgr.Instance.CallLoginGoogle(Source));
        this.AddClick("Facebook登录测试", () => UserMgr.Instance.CallLoginFacebook(Source));
        this.AddDivide("新手保护状态");
        // Given as a function, not as finished text, so the protection state is asked for when the
        // label is evaluated.
        this.AddClick(() => DevText.OnOff(ADProtectMgr.Instance.IsProtect()));
        this.AddDivide("版本升级配置列表");
        foreach (var rule in UpgradeDialogMgr.Instance.Rules)
            this.AddClick($"OS:{rule.OS}\nLevel:{rule.Level}\nLatest:{rule.Latest}\nCritical:{rule.Critical}", taller: true);
    }
}
