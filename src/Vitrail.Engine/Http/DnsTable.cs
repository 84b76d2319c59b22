using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vitrail.Engine.Http;

/// <summary>The addresses that the HTTP client connects to, by host: found by the system's resolver, or put in by the game.</summary>
public sealed class DnsTable(TimeProvider time)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, (IPAddress[] Addresses, long ResolvedAt)> _entries =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the host, which may carry a port, can be reached without asking a resolver.</summary>
    public bool Contains(string host) => Find(host).Count > 0;

    /// <summary>The known addresses of a host, in the order in which they are tried.</summary>
    public IReadOnlyList<IPAddress> Find(string host)
    {
        var name = NameOf(host);
        if (name is ContentRoute.Host or "localhost")
        {
            return [IPAddress.Loopback, IPAddress.IPv6Loopback];
        }

        if (IPAddress.TryParse(name, out var literal))
        {
            return [literal];
        }

        return _entries.TryGetValue(name, out var entry) && time.GetElapsedTime(entry.ResolvedAt) < Lifetime ? entry.Addresses : [];
    }

    /// <summary>Stores the IPv4 and IPv6 addresses among those given, in place of what the host had.</summary>
    public void Add(string host, IEnumerable<IPAddress> addresses)
    {
        var usable = addresses.Where(address => address.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6);
        _entries[NameOf(host)] = ([.. usable], time.GetTimestamp());
    }

    /// <summary>Asks the system's resolver in the background; its answer, if there is one, enters the table.</summary>
    public void Prefetch(string host)
    {
        _ = Task.Run(async () =>
        {
            try
            {
                await Resolve(host, CancellationToken.None).ConfigureAwait(false);
            }
            catch (Exception error) when (error is SocketException or ArgumentException)
            {
                Log.Info($"Could not resolve {host}: {error.Message}");
            }
        });
    }

    internal async ValueTask<IReadOnlyList<IPAddress>> Resolve(string host, CancellationToken cancellation)
    {
        if (!Contains(host))
        {
            Add(host, await Dns.GetHostAddressesAsync(NameOf(host), cancellation).ConfigureAwait(false));
        }

        return Find(host);
    }

    /// <summary>A host that has no international form, as a damaged reply may name, is looked up as it is written and not found.</summary>
    private static string NameOf(string host)
    {
        if (!WebAddress.TryParse($"http://{host}", out var address))
        {
            return host;
        }

        try
        {
            return address.IdnHost;
        }
        catch (UriFormatException)
        {
            return host;
        }
    }
}
