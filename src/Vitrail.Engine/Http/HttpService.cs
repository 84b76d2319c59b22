using System.Net;
using System.Net.Sockets;

namespace Vitrail.Engine.Http;

/// <summary>The HTTP client. Calls start and end on the main loop, are made once, and are never answered from a cache.</summary>
public sealed class HttpService : IDisposable
{
    private readonly TimeProvider _time;
    private readonly Lazy<HttpClient> _loopbackClient;
    private readonly Lazy<HttpClient> _internetClient;
    private readonly CancellationTokenSource _shutdown = new();
    private readonly List<HttpTransfer> _transfers = [];

    /// <summary>By default, replies that are arriving hold up to this much between them.</summary>
    public const long DefaultBytesInFlight = 128 << 20;

    public HttpService(TimeProvider time, ContentRoute route, long maxBytesInFlight = DefaultBytesInFlight)
    {
        _time = time;
        Budget = new ReplyBudget(maxBytesInFlight);
        Route = route;
        Dns = new DnsTable(time);
        _loopbackClient = new(() => CreateClient(useProxy: false));
        _internetClient = new(() => CreateClient(useProxy: true));
    }

    /// <summary>Raised on the main loop just before a call goes out, while its headers can still be changed.</summary>
    public event Action<HttpCall>? Sending;

    public ContentRoute Route { get; }

    public DnsTable Dns { get; }

    /// <summary>What the replies still arriving hold.</summary>
    public ReplyBudget Budget { get; }

    /// <summary>Sends the call and gives it back, on a later frame, with its outcome. A failure is an outcome, not an exception.</summary>
    public Task<HttpCall> Send(HttpCall call)
    {
        var mainLoop = MainLoop.Current;
        call.Begin();
        Sending?.Invoke(call);

        var transfer = new HttpTransfer(call, _time, mainLoop, Budget, _shutdown.Token);
        lock (_transfers)
        {
            _transfers.Add(transfer);
        }

        _ = Task.Run(() => Run(transfer));
        return transfer.Completion.Task;
    }

    /// <summary>
    /// Whether some call will get further without the main loop's help, for a host that holds its clock until work is done.
    /// </summary>
    /// <param name="isHeldByServer">Names the calls whose replies the host knows to be held back.</param>
    public bool IsBusy(Func<HttpCall, bool> isHeldByServer)
    {
        lock (_transfers)
        {
            foreach (var transfer in _transfers)
            {
                if (transfer.IsCancelled || !(transfer.IsWaitingForReader || isHeldByServer(transfer.Call)))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Dispose()
    {
        _shutdown.Cancel();
        foreach (var client in new[] { _loopbackClient, _internetClient }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    private async Task Run(HttpTransfer transfer)
    {
        await transfer.Run(Route, address => (address.IsLoopback ? _loopbackClient : _internetClient).Value);
        lock (_transfers)
        {
            _transfers.Remove(transfer);
        }

        transfer.Dispose();
    }

    private HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = useProxy ? DecompressionMethods.All : DecompressionMethods.None,
            ConnectCallback = Connect,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var addresses = await Dns.Resolve(context.DnsEndPoint.Host, cancellation);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync([.. addresses], context.DnsEndPoint.Port, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
