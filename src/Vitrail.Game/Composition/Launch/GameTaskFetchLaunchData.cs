using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Composition.Launch;

/// <summary>
/// Gets the launch reply. If the server is slow the launch goes on with the cached copy, and the request runs on to refresh that
/// copy for the next start.
/// </summary>
internal sealed class GameTaskFetchLaunchData : ITask
{
    private const float FirstRunPatienceSeconds = 2.5f;
    private const float PatienceSeconds = 1.5f;

    private static ModelLaunch Launch => ModelLaunch.Instance;

    protected override async Task RunAsync()
    {
        // A retry keeps a good reply, and asks again after a bad one.
        if (await LaunchReply.IsReadable(Launch.serverBytes))
        {
            return;
        }

        Launch.serverBytes = null;
        await Wait.NextFrame();
        if (Device.Facts.Network == NetworkReachability.NotReachable && await Launch.LoadLocalDataAsync())
        {
            return;
        }

        var request = ModelLaunch.NewRequest();
        var reply = NetworkSystem.Instance.AsyncGet(request);
        var deadline = GameTime.Now + GetHttpMaxEnterTime();
        await Wait.Until(() => reply.IsCompletedSuccessfully || GameTime.Now >= deadline);
        if (!reply.IsCompletedSuccessfully)
        {
            await FinishIfCached();
        }

        switch (Launch.serverBytes = await reply)
        {
            case null:
                await FinishIfCached();
                EventTracker.LaunchApiFailed(request.Message, request.Url, nameof(eFailType.NetError), null, NativeUtil.GetNetworkType());
                break;
            case []:
                Log.Warning("[FetchLaunchData] server returned empty bytes, skip cache");
                break;
            case var bytes:
                await ModelLaunch.CacheIfReadable(bytes);
                break;
        }
    }

    private static float GetHttpMaxEnterTime() => AppModel.Instance.IsFirstRun ? FirstRunPatienceSeconds : PatienceSeconds;

    private async Task FinishIfCached()
    {
        if (await Launch.LoadLocalDataAsync())
        {
            Finish();
        }
    }
}
