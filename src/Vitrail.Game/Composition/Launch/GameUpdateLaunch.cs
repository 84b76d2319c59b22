using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Fetches and applies the launch reply again. After any failure the data in use stays.</summary>
internal sealed class GameUpdateLaunch : ITask
{
    protected override async Task RunAsync()
    {
        var request = ModelLaunch.NewRequest();
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } bytes)
        {
            return;
        }

        // An unreadable reply is reported by the load, and kept nowhere.
        if (await LaunchReply.IsReadable(bytes))
        {
            ModelLaunch.Instance.serverBytes = bytes;
            await ModelLaunch.Cache(bytes);
        }

        await MainSystem.Instance.LoadLaunchDataFromJson(bytes, request.Url, eFailType.NetSerialize, NativeUtil.GetNetworkType());
    }
}
