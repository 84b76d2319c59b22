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
        // A retry keeps the reply that was received. Only a readable one is ever kept, so after a bad one it asks again.
        if (Launch.serverBytes is not null)
        {
            return;
        }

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

        if (await reply is not { } bytes)
        {
            await FinishIfCached();
            EventTracker.LaunchApiFailed(request.Message, request.Url, nameof(eFailType.NetError), null, NativeUtil.GetNetworkType());
            return;
        }

        if (bytes is [])
        {
            Log.Warning("[FetchLaunchData] server returned empty bytes, skip cache");
        }

        // A network that answers with its own sign-in page has not answered at all: the launch goes on as after a failed request.
        if ((await LaunchReply.Decode(bytes)).Error is { Length: > 0 } error)
        {
            await FinishIfCached();
            MainSystem.Instance.ReportLaunchDataFailed(error, request.Url, eFailType.NetSerialize, bytes, NativeUtil.GetNetworkType());
            return;
        }

        Launch.serverBytes = bytes;
        await ModelLaunch.Cache(bytes);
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
