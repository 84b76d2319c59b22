namespace Vitrail.Game.Core.Profile;

public sealed class ModelMonitor : Singleton<ModelMonitor>
{
    private const double DefaultThresholdMilliseconds = 1000;

    private IDisposable? _waitForLaunchData;

    /// <summary>
    /// Starts the responsiveness watchdog if the remote configuration asks for it. The start-up asks before the launch data has
    /// brought any configuration, and then the answer waits for the first that does.
    /// </summary>
    public void Start()
    {
        if (ConfigModel.Instance.RemoteConfigJson is null)
        {
            _waitForLaunchData ??= Bus.On<ComEventLaunchDataUpdated>(_ => Start());
            return;
        }
        _waitForLaunchData?.Dispose();
        _waitForLaunchData = null;
        if (UtilEngine.IsOpenByRemoteHome("is_anr_monitor", false))
        {
            NativeUtil.InitPrinter((int)UtilEngine.GetConfigValueByRemoteHome("anr_monitor_time", DefaultThresholdMilliseconds));
        }
    }
}
