namespace Vitrail.Desktop;

/// <summary>The content server inside the game's process. If it cannot start, the game goes on as it would offline.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private static readonly TimeSpan WarmingPatience = TimeSpan.FromSeconds(10);

    private readonly CancellationTokenSource _stopping = new();
    private ContentServer? _server;
    private Task _warming = Task.CompletedTask;

    public EmbeddedServer(ContentServerOptions options) => Address = Task.Run(() => Start(options));

    /// <summary>Completes when the server listens.</summary>
    public Task<Uri> Address { get; }

#pragma warning disable RS0030 // Called once the game loop has ended, so that the process leaves with the server stopped.
    public void Dispose() => Task.Run(Stop).Wait();
#pragma warning restore RS0030

    private async Task<Uri> Start(ContentServerOptions options)
    {
        try
        {
            _server = await ContentServer.StartAsync(options);
        }
        catch (Exception error)
        {
            Log.Error("The content server could not start", error);
            throw;
        }

        var address = _server.Address;
        _warming = Task.Run(() => Warm(address, _stopping.Token));
        return address;
    }

    /// <summary>
    /// Sends the server one request that asks for nothing while the window opens, so that the code of both ends is ready for the
    /// game's first request, which the launch waits for.
    /// </summary>
    private static async Task Warm(Uri address, CancellationToken stopping)
    {
        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = WarmingPatience };
            using var request = new HttpRequestMessage(HttpMethod.Head, address);
            using var reply = await client.SendAsync(request, stopping).ConfigureAwait(false);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            // Then the game's first request pays for it, as it would have anyway.
        }
    }

    private async Task Stop()
    {
        await ((Task)Address).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await _stopping.CancelAsync();
        await _warming.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _stopping.Dispose();
        if (_server is not null)
            await _server.DisposeAsync();
    }
}
