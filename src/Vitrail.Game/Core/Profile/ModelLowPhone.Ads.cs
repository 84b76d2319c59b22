/*
 * Decides from remote switches and memory whether ads are held back, and which ad units the device
 * uses. A stored list of units wins over the list of the memory tier. Either counts only if it
 * splits into exactly three parts, taken by position: banner, interstitial, rewarded.
 */
namespace Vitrail.Game.Core.Profile;

public sealed partial class ModelLowPhone
{
    private const int AdFormats = 3;

    /// <summary>This model of device gets no ads while it is short of memory.</summary>
    public bool IsDeviceCloseAd =>
        UtilEngine.IsOpenByRemoteHome("is_device_close_ad", false)
        && ListsThisDevice("device_close_ad_str")
        && IsMemoryBelow("device_close_ad_memory");

    public bool IsLowMemoryCloseBanner =>
        UtilEngine.IsOpenByRemoteHome("is_low_memory_close_banner_ad", false) && NativeUtil.isCurrentlyLowMemory();

    /// <summary>
    /// The threshold defaults to -1, which IsMemoryBelow treats as unset, so ads stay on. With 200
    /// set, a low-memory phone with 150 MB free gets none.
    /// </summary>
    public bool IsNeedShowInterstitialAd => !(IsLowMemoryPhone && IsMemoryBelow("low_memory_close_inter_ad"));

    public bool IsNeedShowRewardedAd => !(IsLowMemoryPhone && IsMemoryBelow("low_memory_close_reward_ad"));

    /// <summary>This device uses the ad units of its memory tier.</summary>
    public bool IsNeedAdSource => StoredSources.Length > 0 || ListsThisDevice("ad_source_device");

    private static string StoredSources => CacheMgr.Instance.GetString("anr_ad_source_device");

    /// <summary>
    /// Upper bounds are exclusive: 2048 MB falls in the 2_3 tier, and 4096 MB or more has no list.
    /// </summary>
    private static string TierSources => ModelPhone.Instance.GetMemorySize() switch
    {
        < 2 * MegabytesPerGigabyte => Text("ad_source_0_2"),
        < 3 * MegabytesPerGigabyte => Text("ad_source_2_3"),
        < 4 * MegabytesPerGigabyte => Text("ad_source_3_4"),
        _ => "",
    };

    public string? GetBannerSource() => GetSource(0);

    public string? GetInterSource() => GetSource(1);

    public string? GetRewardSource() => GetSource(2);

    /// <summary>One of this device's three ad units, if it has any of its own.</summary>
    public string? GetSource(int index) => (SplitUnits(StoredSources) ?? SplitUnits(TierSources))?[index];

    /// <summary>
    /// An empty text splits into one part, so it gives null and GetSource moves on.
    /// </summary>
    private static string[]? SplitUnits(string list) => list.Split(',') is { Length: AdFormats } units ? units : null;

    private static string Text(string key) => UtilEngine.GetConfigValueByRemoteHome(key, "");

    /// <summary>
    /// Case is ignored but spaces are not trimmed, so "A, B" does not list device B.
    /// </summary>
    private static bool ListsThisDevice(string key) =>
        Text(key).Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(Device.Facts.Model, StringComparer.OrdinalIgnoreCase);
}
