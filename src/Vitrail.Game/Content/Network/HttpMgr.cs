namespace Vitrail.Game.Content.Network;

/// <summary>Does the game's GETs. A failure is reported as a text, never thrown. No reply ever comes from an HTTP cache.</summary>
public sealed class HttpMgr : Singleton<HttpMgr>
{
    private static bool IsOffline => Device.Facts.Network == NetworkReachability.NotReachable;

    /// <summary>One attempt. Without a network the callback runs at once and there is no call to answer.</summary>
    /// <param name="maxBytes">How large the reply may be; by default as large as an API reply may be.</param>
    /// <param name="loggedUrl">The address as the log shows it, and the failure's text names it; by default the address itself.</param>
    public HttpCall? Get(
        string url,
        IReadOnlyDictionary<string, string>? heads,
        float timeout,
        Action<eHttpState, byte[]?, string?> callback,
        long? maxBytes = null,
        string? loggedUrl = null)
    {
        if (IsOffline)
        {
            callback(eHttpState.fail, null, $"response is null {NetworkReachability.NotReachable}");
            return null;
        }

        if (AppModel.DebugMode)
        {
            UtilLog.Info($"http get {loggedUrl ?? url}");
        }

        var call = CreateCall(url, heads, timeout, maxBytes);
        SendAndReport(call, loggedUrl ?? url, callback).Forget();
        return call;
    }

    /// <summary>Makes up to <paramref name="retryTime"/> attempts, and checks the host's name once after the first that fails.</summary>
    /// <param name="loggedUrl">As for <see cref="Get"/>.</param>
    public async Task<DataHttpInfo> GetAsync(
        string url,
        IReadOnlyDictionary<string, string>? headers,
        float timeout,
        int retryTime,
        long? maxBytes = null,
        string? loggedUrl = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            var ended = new TaskCompletionSource<DataHttpInfo>();
            Get(url, headers, timeout, (_, bytes, error) => ended.SetResult(new DataHttpInfo(bytes, error)), maxBytes, loggedUrl);
            var outcome = await ended.Task;
            if (outcome.Bytes is not null)
            {
                return outcome;
            }

            if (attempt == 1)
            {
                await DnsMgr.Instance.CheckHostName(UtilEngine.GetHost(url));
            }

            if (attempt >= retryTime)
            {
                var error = $"{outcome.Error}_{loggedUrl ?? url}";
                UtilLog.LogError($"http error {error}");
                return new DataHttpInfo(null, error);
            }
        }
    }

    /// <summary>One bare attempt: nothing is logged and the DNS fall-back, which itself uses this, is not asked.</summary>
    public async Task<DataHttpInfo> EngineGet(
        string url, IReadOnlyDictionary<string, string>? headers, int timeout, long? maxBytes = null)
    {
        if (IsOffline)
        {
            return new DataHttpInfo(null, "NetworkReachability.NotReachable");
        }

        var call = await Device.Http.Send(CreateCall(url, headers, timeout, maxBytes));
        return call is { IsSuccess: true, Reply: { } reply }
            ? new DataHttpInfo(reply.Body, null)
            : new DataHttpInfo(null, UtilFW.GetHttpErrorMessage(call));
    }

    private static HttpCall CreateCall(string url, IReadOnlyDictionary<string, string>? headers, float timeout, long? maxBytes)
    {
        var call = new HttpCall(url) { Timeout = TimeSpan.FromSeconds(timeout), MaxBodyBytes = maxBytes ?? ReplyLimits.Api };
        foreach (var (name, value) in headers?.AsEnumerable() ?? [])
        {
            call.Headers[name] = value;
        }

        return call;
    }

    private static async Task SendAndReport(HttpCall call, string loggedUrl, Action<eHttpState, byte[]?, string?> callback)
    {
        await Device.Http.Send(call);
        if (call is { IsSuccess: true, Reply: { } reply })
        {
            callback(eHttpState.success, reply.Body, null);
            return;
        }

        var error = UtilFW.GetHttpErrorMessage(call);
        UtilLog.LogError(loggedUrl + error);
        callback(eHttpState.fail, null, error);
    }
}
