using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vitrail.Testing;

/// <summary>
/// Stands in front of the real server: it notes every request and can spoil the replies to those whose address contains a text.
/// The newest matching fault applies, until it is disposed or <see cref="Mend"/> is called.
/// </summary>
public sealed class TestServer(TimeProvider time)
{
    private readonly ConcurrentQueue<SeenRequest> _requests = [];
    private readonly ConcurrentDictionary<HttpContext, (string Address, DateTimeOffset Until)> _held = [];
    private volatile Fault[] _faults = [];

    public IReadOnlyList<SeenRequest> Requests => [.. _requests];

    public IReadOnlyList<SeenRequest> RequestsTo(string addressPart) =>
        [.. _requests.Where(request => request.Address.Contains(addressPart, StringComparison.Ordinal))];

    /// <summary>Drops the connection without an answer.</summary>
    public IDisposable Down(string addressPart = "") => Intercept(addressPart, (context, _) =>
    {
        context.Abort();
        return Task.CompletedTask;
    });

    public IDisposable Reply(string addressPart, string body, int status = 200) => Reply(addressPart, Encoding.UTF8.GetBytes(body), status);

    public IDisposable Reply(string addressPart, byte[] body, int status = 200) => Intercept(addressPart, async (context, _) =>
    {
        (context.Response.StatusCode, context.Response.ContentLength) = (status, body.Length);
        await context.Response.Body.WriteAsync(body);
    });

    /// <summary>Answers with the real reply, changed.</summary>
    public IDisposable Rewrite(string addressPart, Func<byte[], byte[]> change) => Intercept(addressPart, async (context, server) =>
    {
        var (wire, real) = (context.Response.Body, new MemoryStream());
        context.Response.Body = real;
        await server(context);
        var body = change(real.ToArray());
        (context.Response.Body, context.Response.ContentLength) = (wire, body.Length);
        await wire.WriteAsync(body);
    });

    /// <summary>Answers after so many seconds of the test's clock.</summary>
    public IDisposable Delay(string addressPart, double seconds) => Intercept(addressPart, async (context, server) =>
    {
        var due = Task.Delay(TimeSpan.FromSeconds(seconds), time, context.RequestAborted);
        _held[context] = (AddressOf(context), time.GetUtcNow().AddSeconds(seconds));
        await due.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _held.TryRemove(context, out _);
        if (!context.RequestAborted.IsCancellationRequested)
            await server(context);
    });

    public IDisposable Stall(string addressPart = "") => Delay(addressPart, TimeSpan.FromDays(30).TotalSeconds);

    public IDisposable Intercept(string addressPart, Func<HttpContext, RequestDelegate, Task> answer)
    {
        var fault = new Fault(this, addressPart, answer);
        _faults = [fault, .. _faults];
        return fault;
    }

    public void Mend() => _faults = [];

    internal bool IsHolding(HttpCall call)
    {
        var (address, now) = (Uri.UnescapeDataString(new Uri(call.Url).PathAndQuery), time.GetUtcNow());
        return _held.Values.Any(held => held.Address == address && now < held.Until);
    }

    internal Task Handle(HttpContext context, RequestDelegate server)
    {
        var (request, address) = (context.Request, AddressOf(context));
        _requests.Enqueue(new SeenRequest(
            address,
            request.Query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString()),
            request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase)));
        return Array.Find(_faults, fault => address.Contains(fault.AddressPart, StringComparison.Ordinal))?.Answer(context, server) ?? server(context);
    }

    private static string AddressOf(HttpContext context) => Uri.UnescapeDataString(context.Request.Path + context.Request.QueryString);

    private sealed record Fault(TestServer Owner, string AddressPart, Func<HttpContext, RequestDelegate, Task> Answer) : IDisposable
    {
        public void Dispose() => Owner._faults = Array.FindAll(Owner._faults, other => other != this);
    }
}
