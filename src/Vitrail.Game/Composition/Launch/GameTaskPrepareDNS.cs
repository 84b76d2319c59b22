using Vitrail.Game.Content.Api;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Has the content host resolved in the background.</summary>
internal sealed class GameTaskPrepareDNS : ITask
{
    protected override Task RunAsync()
    {
        Device.Http.Dns.Prefetch(Define.ServerHostName);
        return Task.CompletedTask;
    }
}
