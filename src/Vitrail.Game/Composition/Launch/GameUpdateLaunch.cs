using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Fetches and applies the launch reply again. After any failure the data in use stays.</summary>
internal sealed class GameUpdateLaunch : ITask
{
    protected override async Task RunAsync()
    {
        var request = ModelLaunch.NewRequest();
        if ((ModelLaunch.Instance.serverBytes = await NetworkSystem.Instance.AsyncGet(request)) is { } bytes)
        {
            await ModelLaunch.CacheIfReadable(bytes);
            await MainSystem.Instance.LoadLaunchDataFromJson(bytes, request.Url, eFailType.NetSerialize, NativeUtil.GetNetworkType());
        }
    }
}
