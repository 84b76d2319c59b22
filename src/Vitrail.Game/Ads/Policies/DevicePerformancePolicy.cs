namespace Vitrail.Game.Ads.Policies;

/// <summary>Refuses the types of ad that the launch configuration turns off for this model of device.</summary>
public sealed class DevicePerformancePolicy() : ReportingPolicy("DevicePerformance", 900)
{
    private static readonly string[] SwitchOfType = ["is_device_close_banner_ad", "is_device_close_inter_ad", "is_device_close_reward_ad"];

    protected override string? ReasonToRefuse(AdType adType) =>
        ModelLowPhone.Instance.IsDeviceCloseAd && UtilEngine.IsOpenByRemoteHome(SwitchOfType[(int)adType], false) ? "close_device" : null;
}
