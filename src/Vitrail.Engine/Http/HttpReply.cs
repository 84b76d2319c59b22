namespace Vitrail.Engine.Http;

/// <param name="Message">The status text, such as "Not Found".</param>
/// <param name="Headers">By name, in any letter case; several values of one header are joined by commas.</param>
/// <param name="Body">Empty for a streamed call, and for one that did not finish.</param>
public sealed record HttpReply(int StatusCode, string Message, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>Where the reply came from, if that is not where the request went.</summary>
    public Uri? RedirectedTo { get; init; }

    public bool IsSuccess => StatusCode is >= 200 and < 300;
}
