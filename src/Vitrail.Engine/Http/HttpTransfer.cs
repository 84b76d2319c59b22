/*
 * Carries out one HttpCall on a worker and brings its outcome back to the main loop. Run calls
 * Exchange, which resolves the address, sends the request, records status and headers, then either
 * feeds the body to an HttpContentStream or gathers it in blocks borrowed from the shared
 * ReplyBudget. However that ends, Run closes the stream, gives the blocks back and posts Finish,
 * which ends the call and completes its task. One linked token carries the deadline, the caller's
 * abort and the service's shutdown. The owner disposes the transfer only after Run has ended.
 */
using System.Net.Http.Headers;

namespace Vitrail.Engine.Http;

/// <summary>The part of a call that runs off the main loop.</summary>
internal sealed class HttpTransfer : IDisposable
{
    private readonly SynchronizationContext _mainLoop;
    private readonly ReplyBudget _budget;
    private readonly CancellationTokenSource _deadline;
    private readonly CancellationTokenSource _cancellation;
    /// <summary>
    /// Null until a streamed body starts; volatile because the worker sets it while IsBusy may read
    /// it from another thread.
    /// </summary>
    private volatile HttpContentStream? _stream;
    /// <summary>
    /// Set once the headers are in, so a call that fails during its body still reports its status
    /// and headers, with an empty body.
    /// </summary>
    private HttpReply? _reply;
    private readonly List<byte[]> _blocks = [];

    public HttpTransfer(HttpCall call, TimeProvider time, SynchronizationContext mainLoop, ReplyBudget budget, CancellationToken shutdown)
    {
        Call = call;
        (_mainLoop, _budget) = (mainLoop, budget);
        // The clock starts here, so time spent waiting for the content server or a connection
        // counts too.
        _deadline = new CancellationTokenSource(call.Timeout > TimeSpan.Zero ? call.Timeout : Timeout.InfiniteTimeSpan, time);
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(_deadline.Token, call.Abortion.Token, shutdown);
    }

    public HttpCall Call { get; }

    public TaskCompletionSource<HttpCall> Completion { get; } = new();

    public bool IsCancelled => _cancellation.IsCancellationRequested;

    public bool IsWaitingForReader => _stream is { IsFull: true };

    /// <summary>Never throws: by the time it ends, the outcome is on its way to the main loop.</summary>
    public async Task Run(ContentRoute route, Func<Uri, HttpClient> clientFor)
    {
        var state = HttpCallState.Finished;
        Exception? failure = null;
        try
        {
            await Exchange(route, clientFor, _cancellation.Token);
        }
        catch (Exception) when (IsCancelled)
        {
            // Shutdown counts as an abort. HttpCall.End puts the caller's own abort above a
            // timeout.
            state = _deadline.IsCancellationRequested ? HttpCallState.TimedOut : HttpCallState.Aborted;
        }
        catch (Exception error)
        {
            (state, failure) = (HttpCallState.Error, error);
        }

        // Completed without an error: the reader can still take the blocks that wait, and learns
        // of a failure from the call's state.
        _stream?.Writer.Complete();
        _budget.Give(_blocks);
        _mainLoop.Post(_ => Finish(state, failure), null);
    }

    public void Dispose()
    {
        _cancellation.Dispose();
        _deadline.Dispose();
    }

    private void Finish(HttpCallState state, Exception? failure)
    {
        // The outcome is set first, because code awaiting the task may resume inside SetResult.
        Call.End(state, _reply, failure);
        Completion.SetResult(Call);
    }

    private async Task Exchange(ContentRoute route, Func<Uri, HttpClient> clientFor, CancellationToken cancellation)
    {
        if (!WebAddress.TryParse(Call.Url, out var address))
        {
            throw new UriFormatException($"\"{Call.Url}\" is not a web address.");
        }

        address = await route.Resolve(address, cancellation);
        using var request = BuildRequest(address);
        using var response = await clientFor(address).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);

        var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        // HttpClient changes the request's address when it follows a redirect. The comparison uses
        // the routed address, so going to the content server does not count as one.
        _reply = new HttpReply((int)response.StatusCode, response.ReasonPhrase ?? "", headers, [])
        {
            RedirectedTo = request.RequestUri == address ? null : request.RequestUri,
        };
        // With no announced length the comparison is false, and Receive enforces the limit
        // instead.
        if ((Call.ExpectedBytes = response.Content.Headers.ContentLength) > Call.MaxBodyBytes)
        {
            throw TooLarge();
        }

        await using var content = await response.Content.ReadAsStreamAsync(cancellation);
        // An error reply to a streamed call is read whole, so its text ends up in the reply's
        // body.
        if (_reply.IsSuccess && Call.OnDownloadStarted is { } onStarted)
        {
            await Stream(content, onStarted, cancellation);
        }
        else
        {
            _reply = _reply with { Body = await ReadAll(content, cancellation) };
        }
    }

    private HttpRequestMessage BuildRequest(Uri address)
    {
        var request = new HttpRequestMessage(Call.Method, address) { Content = Call.Body is { } body ? new ByteArrayContent(body) : null };
        // A start of 100 asks for "bytes=100-"; a Range header set by the caller wins.
        if (Call.RangeStart is { } start && !Call.Headers.ContainsKey("Range"))
        {
            request.Headers.Range = new RangeHeaderValue(start, null);
        }

        foreach (var (name, value) in Call.Headers)
        {
            // Headers are ASCII on one line; a device's name, for one, need not be.
            var text = string.Concat(value.Select(letter => letter is >= ' ' and <= '~' ? letter : '?'));
            // Content headers such as Content-Type are refused here and go on the body, or on an
            // empty one made to hold them.
            if (!request.Headers.TryAddWithoutValidation(name, text))
            {
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, text);
            }
        }

        return request;
    }

    private async Task Stream(Stream content, Action<HttpContentStream> onStarted, CancellationToken cancellation)
    {
        var stream = _stream = new HttpContentStream(Call.MaxBufferedBytes);
        _mainLoop.Post(_ => onStarted(stream), null);

        var buffer = new byte[HttpContentStream.BlockSize];
        while (await content.ReadAsync(buffer, cancellation) is > 0 and var count)
        {
            Receive(count);
            // The range copies the bytes, so the buffer can be reused. The write waits while the
            // channel is full, which pauses the download.
            await stream.Writer.WriteAsync(buffer[..count], cancellation);
        }
    }

    /// <summary>Reads the body into blocks lent by the budget, and answers it whole once it has all arrived.</summary>
    private async Task<byte[]> ReadAll(Stream content, CancellationToken cancellation)
    {
        // An announced length is within the call's limit by now; one that the budget could never hold fails before it is read.
        if (Call.ExpectedBytes > _budget.Limit)
        {
            throw NoRoom();
        }

        // The client sends no more than an announced length, so a body that has that much is whole without another read.
        var filled = ReplyBudget.BlockSize;
        while (Call.ReceivedBytes != Call.ExpectedBytes)
        {
            if (filled == ReplyBudget.BlockSize)
            {
                _blocks.Add(_budget.TryTake() ?? throw NoRoom());
                filled = 0;
            }

            var count = await content.ReadAsync(_blocks[^1].AsMemory(filled), cancellation);
            if (count == 0)
            {
                break;
            }

            Receive(count);
            filled += count;
        }

        return Joined();
    }

    private byte[] Joined()
    {
        // Left uninitialized because the loop overwrites every byte. A body of 100,000 bytes is
        // copied as 65,536 and then 34,464.
        var body = GC.AllocateUninitializedArray<byte>(checked((int)Call.ReceivedBytes));
        for (var (block, at) = (0, 0); at < body.Length; (block, at) = (block + 1, at + ReplyBudget.BlockSize))
        {
            _blocks[block].AsSpan(0, Math.Min(ReplyBudget.BlockSize, body.Length - at)).CopyTo(body.AsSpan(at));
        }

        return body;
    }

    private void Receive(int count)
    {
        // Counts before the bytes are kept or handed on; a body of exactly the limit passes.
        if ((Call.ReceivedBytes += count) > Call.MaxBodyBytes)
        {
            throw TooLarge();
        }
    }

    private static HttpRequestException NoRoom() => new("The replies that are arriving hold too much already.");

    private HttpRequestException TooLarge() => new($"The reply is larger than the {Call.MaxBodyBytes} bytes that it may have.");
}
