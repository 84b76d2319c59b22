using Microsoft.AspNetCore.Http;
using Vitrail.Server.Catalogues;
using Vitrail.Server.Hosting;
using Vitrail.Server.Packing;

namespace Vitrail.Server;

/// <summary>The content server, on loopback: the catalogue, its pictures, and the few services beside them.</summary>
public sealed class ContentServer : IAsyncDisposable
{
    /// <summary>The host that every address in a reply names, whichever port the server listens on.</summary>
    public const string PublicHost = "content.localhost";

    private readonly PictureStore _pictures;
    private readonly LoopbackHost _host;

    private ContentServer(ContentServerOptions options)
    {
        _pictures = new PictureStore(options.PictureCacheFolder ?? Path.Combine(options.DataFolder, "Pictures"), options.ZipKey);
        RequestDelegate answer = new Router(options, _pictures).Answer;
        _host = new LoopbackHost(options.Port, options.Middleware is { } front ? context => front(context, answer) : answer);
    }

    public int Port => _host.Port;

    public Uri Address => new($"http://127.0.0.1:{Port}");

    /// <summary>Completes once the server listens.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<ContentServer> StartAsync(ContentServerOptions options, CancellationToken cancellation = default)
    {
        var server = new ContentServer(options);

        // Worked out while the game opens rather than in its first request, which the launch waits for. Should it fail, that
        // request fails the same way.
        _ = Task.Run(() => Catalogue.Default, CancellationToken.None);
        try
        {
            await server._host.StartAsync(cancellation).ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        var packing = _pictures.DisposeAsync();
        await _host.DisposeAsync().ConfigureAwait(false);
        await packing.ConfigureAwait(false);
    }
}
