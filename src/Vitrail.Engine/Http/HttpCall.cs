namespace Vitrail.Engine.Http;

/// <summary>
/// One request and what came of it. Describe it, hand it to <see cref="HttpService.Send"/>, and read the outcome here.
/// The outcome changes on the main loop only.
/// </summary>
public sealed class HttpCall(string url)
{
    /// <summary>Enough for a page or a list; a call for larger files says how large they may be.</summary>
    public const long DefaultMaxBodyBytes = 16 << 20;

    public string Url { get; } = url;

    public HttpMethod Method { get; init; } = HttpMethod.Get;

    /// <summary>Sent in this order.</summary>
    public OrderedDictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What to send; its type goes in the "Content-Type" header.</summary>
    public byte[]? Body { get; init; }

    /// <summary>The time allowed for the whole call, on the engine's clock. Zero or less sets no limit.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Asks for the content from this byte on.</summary>
    public long? RangeStart { get; init; }

    /// <summary>
    /// When set, the body of a successful reply is handed over in blocks instead of being kept, and this is called on the main
    /// loop as it starts to arrive, before the call ends.
    /// </summary>
    public Action<HttpContentStream>? OnDownloadStarted { get; init; }

    /// <summary>The most that the body may hold; a reply that announces or sends more fails as soon as that shows.</summary>
    public long MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    /// <summary>How much streamed content may wait unread before the transfer pauses.</summary>
    public int MaxBufferedBytes { get; init; } = 5 * 1024 * 1024;

    public HttpCallState State { get; private set; }

    /// <summary>Present when at least the reply's headers arrived.</summary>
    public HttpReply? Reply { get; private set; }

    /// <summary>Why the state is <see cref="HttpCallState.Error"/>.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>The whole reply arrived and has a success status.</summary>
    public bool IsSuccess => State == HttpCallState.Finished && Reply is { IsSuccess: true };

    /// <summary>How much of the body has arrived so far.</summary>
    public long ReceivedBytes { get; internal set; }

    /// <summary>The announced length of the body, once known.</summary>
    public long? ExpectedBytes { get; internal set; }

    internal CancellationTokenSource Abortion { get; } = new();

    /// <summary>Stops the call. It still ends as usual on a later frame, as <see cref="HttpCallState.Aborted"/>.</summary>
    public void Abort() => Abortion.Cancel();

    internal void Begin() => State = State == HttpCallState.Initial
        ? HttpCallState.Processing
        : throw new InvalidOperationException("A call is sent only once.");

    internal void End(HttpCallState state, HttpReply? reply, Exception? exception)
    {
        State = Abortion.IsCancellationRequested ? HttpCallState.Aborted : state;
        Reply = reply;
        Exception = exception;
    }
}
