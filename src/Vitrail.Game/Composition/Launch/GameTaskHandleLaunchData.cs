using Vitrail.Game.Content.Api;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Applies the server's reply, or else the cached one, and so decides the launch.</summary>
internal sealed class GameTaskHandleLaunchData : ITask
{
    protected override async Task RunAsync()
    {
        var (main, launch) = (MainSystem.Instance, ModelLaunch.Instance);
        // Names the source of the bytes, so that a failure to read them is reported against the
        // server's reply or the cached copy.
        var failType = launch.serverBytes is null ? eFailType.LocalSerialize : eFailType.NetSerialize;
        var isApplied = false;
        try
        {
            // After a timeout, or with neither copy at hand, nothing is applied and the launch
            // data counts as not ready.
            if (!main.CriticalInitTimedOut && (launch.serverBytes ?? launch.localBytes) is { } bytes)
            {
                var url = ApiModel.Instance.GetApiLaunchUrl();
                isApplied = await main.LoadLaunchDataFromJson(bytes, url, failType, NativeUtil.GetNetworkType());
            }
        }
        finally
        {
            // The timeout is checked again because it may have struck during the await. An
            // exception leaves isApplied false and still passes on to the caller.
            main.LaunchDataReady = isApplied && !main.CriticalInitTimedOut;
            AppGlobals.RequestStopwatch?.Stop();
        }
    }
}
