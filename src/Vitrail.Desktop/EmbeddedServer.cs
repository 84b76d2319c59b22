namespace Vitrail.Desktop;

/// <summary>The content server inside the game's process. If it cannot start, the game goes on as it would offline.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private ContentServer? _server;

    public EmbeddedServer(ContentServerOptions options) => Address = Task.Run(() => Start(options));

    /// <summary>Completes when the server listens.</summary>
    public Task<Uri> Address { get; }

    public void Dispose() => Task.Run(Stop).Wait();

    private async Task<Uri> Start(ContentServerOptions options)
    {
        try
        {
            _server = await ContentServer.StartAsync(options);
            return _server.Address;
        }
        catch (Exception error)
        {
            Log.Error("The content server could not start", error);
            throw;
        }
    }

    private async Task Stop()
    {
        await ((Task)Address).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (_server is not null)
            await _server.DisposeAsync();
    }
}
