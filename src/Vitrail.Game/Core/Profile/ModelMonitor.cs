namespace Vitrail.Game.Core.Profile;

public sealed class ModelMonitor : Singleton<ModelMonitor>
{
    private const double DefaultThresholdMilliseconds = 1000;

    /// <summary>Starts the responsiveness watchdog if the remote configuration asks for it.</summary>
    public void Start()
    {
        if (UtilEngine.IsOpenByRemoteHome("is_anr_monitor", false))
        {
            NativeUtil.InitPrinter((int)UtilEngine.GetConfigValueByRemoteHome("anr_monitor_time", DefaultThresholdMilliseconds));
        }
    }
}
