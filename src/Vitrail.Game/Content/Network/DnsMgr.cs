namespace Vitrail.Game.Content.Network;

/// <summary>After a failed GET, makes sure that the failure was not for want of the host's address.</summary>
public sealed class DnsMgr : Singleton<DnsMgr>
{
    private static readonly SortedDictionary<eDnsParse, IDnsParse> _datas = new()
    {
        [eDnsParse.system] = new DnsParseSystem(),
        [eDnsParse.google] = new DnsParseGoogle(),
    };

    public Task CheckHostName(string hostName) => Device.Http.Dns.Contains(hostName) ? Task.CompletedTask : AddCheckHostName(hostName);

    public async Task AddCheckHostName(string hostName)
    {
        foreach (var resolver in _datas.Values)
        {
            await resolver.ParseDns(hostName);
            if (resolver.IsHasDns(hostName))
            {
                return;
            }
        }
    }
}
