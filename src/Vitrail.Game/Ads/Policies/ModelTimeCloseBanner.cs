/*
 * Reads each timer setting from the remote configuration at every call, with defaults that leave
 * the timer and its switches off.
 */
namespace Vitrail.Game.Ads.Policies;

/// <summary>The remote settings of the timer that closes the painting page's banner while memory is short.</summary>
public sealed class ModelTimeCloseBanner : Singleton<ModelTimeCloseBanner>
{
    private const int MegabytesPerGigabyte = 1024;

    /// <summary>
    /// The default 0 means no timer; a setting of 2 opens it on devices with at most 2048
    /// megabytes.
    /// </summary>
    public bool IsNeedOpenTimer() =>
        Number("timer_memory_gb", 0) is > 0 and var gigabytes && Device.Facts.TotalMemoryMegabytes <= gigabytes * MegabytesPerGigabyte;

    public float GetTimerTime() => (float)Number("timer_time", 30);

    /// <summary>
    /// Either condition is enough. The default of -1 is below any real amount of free memory, so
    /// the first then never holds.
    /// </summary>
    public bool IsNeedCloseBanner() => Number("timer_avail_memory", -1) > ModelLowPhone.Instance.GetAvailMemory()
        || (UtilEngine.IsOpenByRemoteHome("timer_low_memory", false) && NativeUtil.isCurrentlyLowMemory());

    public bool IsReport() => UtilEngine.IsOpenByRemoteHome("is_timer_report", false);

    public bool IsRunAction() => UtilEngine.IsOpenByRemoteHome("is_timer_run", false);

    private static double Number(string key, double defaultValue) => UtilEngine.GetConfigValueByRemoteHome(key, defaultValue);
}
