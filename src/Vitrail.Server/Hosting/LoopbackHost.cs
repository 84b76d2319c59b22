using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Vitrail.Server.Hosting;

/// <summary>
/// Kestrel without the generic host. It lives inside the game, so it must start at once and leave the console, the signals and the
/// environment's settings alone.
/// </summary>
internal sealed class LoopbackHost : IHttpApplication<HttpContext>, IServiceProvider, IAsyncDisposable
{
    private const long MaxRequestBytes = 4 * 1024 * 1024;

    private readonly KestrelServer _kestrel;
    private readonly RequestDelegate _handler;
    private ListenOptions? _listener;

    public LoopbackHost(int port, RequestDelegate handler)
    {
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxRequestBytes } };
        options.Listen(IPAddress.Loopback, port, listener => _listener = listener);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        _handler = handler;
    }

    public int Port => _listener?.IPEndPoint?.Port ?? 0;

    public Task StartAsync(CancellationToken cancellation) => _kestrel.StartAsync(this, cancellation);

    /// <summary>Drops open connections rather than waiting for them: the only client is going away too.</summary>
    public async ValueTask DisposeAsync()
    {
        await _kestrel.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        _kestrel.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { RequestServices = this };

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => _handler(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }

    // A logger is the one service that the framework's results ask for.
    object? IServiceProvider.GetService(Type type) => type == typeof(ILoggerFactory) ? NullLoggerFactory.Instance : null;
}
