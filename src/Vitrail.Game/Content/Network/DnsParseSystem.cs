/*
 * Prefetches the host, waits a fixed 300 ms and records whether its address is known by then; if
 * it is not, DnsMgr goes on to the next resolver.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Content.Network;

/// <summary>Gives the system's resolver a moment to find the host.</summary>
public sealed class DnsParseSystem : IDnsParse
{
    private const int PatienceMilliseconds = 300;

    public async Task ParseDns(string hostName)
    {
        Device.Http.Dns.Prefetch(hostName);
        await Wait.Milliseconds(PatienceMilliseconds);
        EventTracker.RecordDns(nameof(eDnsParse.system), IsHasDns(hostName));
    }

    public bool IsHasDns(string hostName) => Device.Http.Dns.Contains(hostName);
}
