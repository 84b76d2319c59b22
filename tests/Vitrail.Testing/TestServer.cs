using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Vitrail.Game.Content.Network;

namespace Vitrail.Testing;

/// <summary>
/// Stands in front of the real server: it notes every request and can spoil the replies to those whose address contains a text.
/// The newest matching fault applies, until it is disposed or <see cref="Mend"/> is called.
/// </summary>
public sealed class TestServer(TimeProvider time)
{
    private const string CallHeader = "X-Test-Call";
    private const string TurnHeader = "X-Test-Turn";

    private readonly ConcurrentQueue<SeenRequest> _requests = [];
    private readonly ConcurrentQueue<HttpCall> _sent = [];
    private readonly ConcurrentDictionary<string, bool> _seenCalls = [];
    private readonly ConcurrentDictionary<string, DateTimeOffset> _heldUntil = [];
    private readonly Dictionary<string, int> _turns = [];
    private int _calls;
    private volatile Fault[] _faults = [];

    public IReadOnlyList<SeenRequest> Requests => [.. _requests];

    public IReadOnlyList<SeenRequest> RequestsTo(string addressPart) =>
        [.. _requests.Where(request => request.Address.Contains(addressPart, StringComparison.Ordinal))];

    /// <summary>
    /// The game's calls for records whose address contains the text, oldest first, as the game sees them: one that has ended has its
    /// outcome and its reply. A call ends on the main loop, in the frame after its reply arrived. Calls for pictures and archives are
    /// not kept, since their replies would stay in memory for the whole run.
    /// </summary>
    public IReadOnlyList<HttpCall> CallsTo(string addressPart) =>
        [.. _sent.Where(call => call.Url.Contains(addressPart, StringComparison.Ordinal))];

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
    public IDisposable Rewrite(string addressPart, Func<byte[], byte[]> change) => Rewrite(addressPart, (_, body) => change(body));

    /// <summary>
    /// Answers with the real reply, changed in the light of its turn: what was asked for, and how many times the game had asked for it
    /// before. The game need not ask in the same order on every run, nor the server answer calls of one frame in the same order.
    /// </summary>
    public IDisposable Rewrite(string addressPart, Func<string, byte[], byte[]> change) => Intercept(addressPart, async (context, server) =>
    {
        var (wire, real) = (context.Response.Body, new MemoryStream());
        context.Response.Body = real;
        await server(context);
        var turn = context.Request.Headers[TurnHeader].FirstOrDefault() ?? context.Request.Path.Value ?? "";
        var body = change(turn, real.ToArray());
        (context.Response.Body, context.Response.ContentLength) = (wire, body.Length);
        await wire.WriteAsync(body);
    });

    /// <summary>Answers after so many seconds of the test's clock.</summary>
    /// <param name="body">Sent in place of the real reply.</param>
    public IDisposable Delay(string addressPart, double seconds, string? body = null) => Intercept(addressPart, async (context, server) =>
    {
        var until = time.GetUtcNow().AddSeconds(seconds);
        var due = Task.Delay(TimeSpan.FromSeconds(seconds), time, context.RequestAborted);
        _heldUntil[CallOf(context)] = until;
        await due.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!context.RequestAborted.IsCancellationRequested)
            await (body is null ? server(context) : context.Response.WriteAsync(body));
    });

    public IDisposable Stall(string addressPart = "") => Delay(addressPart, TimeSpan.FromDays(30).TotalSeconds);

    public IDisposable Intercept(string addressPart, Func<HttpContext, RequestDelegate, Task> answer)
    {
        var fault = new Fault(this, addressPart, answer);
        _faults = [fault, .. _faults];
        return fault;
    }

    public void Mend() => _faults = [];

    /// <summary>Numbers a call, so that a held request cannot be mistaken for a later attempt at the same address.</summary>
    internal void Label(HttpCall call)
    {
        if (call.MaxBodyBytes <= ReplyLimits.Api)
            _sent.Enqueue(call);
        call.Headers[CallHeader] = $"{++_calls}";
        var asked = AskedFor(call.Url);
        _turns[asked] = _turns.GetValueOrDefault(asked) + 1;
        call.Headers[TurnHeader] = $"{asked}#{_turns[asked]}";
    }

    internal bool IsHolding(HttpCall call) => _heldUntil.TryGetValue(call.Headers[CallHeader], out var until) && time.GetUtcNow() < until;

    internal Task Handle(HttpContext context, RequestDelegate server)
    {
        // The client repeats a request by itself when a kept connection drops. That is still one call.
        var (request, address) = (context.Request, AddressOf(context));
        if (_seenCalls.TryAdd(CallOf(context), true))
        {
            _requests.Enqueue(new SeenRequest(
                address,
                request.Query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString()),
                request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase)));
        }
        var striking = Array.Find(_faults, fault => address.Contains(fault.AddressPart, StringComparison.Ordinal));
        return striking?.Answer(context, server) ?? server(context);
    }

    /// <summary>The address without the time at which it was asked for, nor the signature that changes with the time.</summary>
    private static string AskedFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return url;
        var kept = address.Query.TrimStart('?').Split('&').Where(pair => !pair.StartsWith("timeRecord=", StringComparison.Ordinal)
            && !pair.StartsWith("sign=", StringComparison.Ordinal));
        return $"{address.AbsolutePath}?{string.Join('&', kept)}";
    }

    private static string CallOf(HttpContext context) => context.Request.Headers[CallHeader].FirstOrDefault() ?? context.TraceIdentifier;

    private static string AddressOf(HttpContext context) => Uri.UnescapeDataString(context.Request.Path + context.Request.QueryString);

    private sealed record Fault(TestServer Owner, string AddressPart, Func<HttpContext, RequestDelegate, Task> Answer) : IDisposable
    {
        public void Dispose() => Owner._faults = Array.FindAll(Owner._faults, other => other != this);
    }
}
