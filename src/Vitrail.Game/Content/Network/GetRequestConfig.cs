using Vitrail.Game.Content.Api;

namespace Vitrail.Game.Content.Network;

/// <summary>One GET: filled in by the caller before the request, and read for its outcome afterwards.</summary>
public sealed class GetRequestConfig
{
    private const int ApiTimeoutSeconds = 10;

    /// <summary>A plain http address is stored as https, unless the test server is selected.</summary>
    public string Url
    {
        get;
        set => field = value.StartsWith("http://", StringComparison.Ordinal) && !Define.IsDebugServer
            ? value.Replace("http://", "https://", StringComparison.Ordinal)
            : value;
    } = "";

    /// <summary>The total number of attempts; 0 means one.</summary>
    public int RetryTimes { get; set; }

    /// <summary>Seconds allowed for one attempt.</summary>
    public int Timeout { get; set; }

    public Dictionary<string, string>? Headers { get; set; }

    /// <summary>The address carries text from a link, which may be of any length; the log shows it cut.</summary>
    public bool IsFromLink { get; init; }

    /// <summary>The address as the log shows it.</summary>
    public string LoggedUrl => IsFromLink ? DeepLinks.Logged(Url) : Url;

    /// <summary>How large the reply may be; by default what its kind of request allows (<see cref="ReplyLimits"/>).</summary>
    public long? MaxBytes { get; set; }

    /// <summary>Where the caller will keep the body. This and the next three are only carried for the caller.</summary>
    public string? TempFilePath { get; set; }

    public string? ResumeKey { get; set; }

    public CancellationToken CancellationToken { get; set; }

    public RTConfig RTConfig { get; set; }

    public RequestResult Result { get; set; }

    public bool IsSuccess => Result == RequestResult.Success;

    /// <summary>What callers print in front of <see cref="Message"/>.</summary>
    public string Error { get; set; } = "unknown";

    /// <summary>The text of the failure; none after a success.</summary>
    public string? Message { get; set; } = "";

    /// <summary>A request to the content API, with its common headers and its usual time-out.</summary>
    /// <param name="fromLink">True when the address is built from what a link carries.</param>
    public static GetRequestConfig ForApi(string url, int attempts, bool fromLink = false) => new()
    {
        Url = url,
        RetryTimes = attempts,
        Timeout = ApiTimeoutSeconds,
        Headers = ApiModel.GetPublicHeader(),
        IsFromLink = fromLink,
    };
}
