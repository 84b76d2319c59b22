using System.Globalization;
using System.Text;

namespace Vitrail.Game.Core.Utilities;

/// <summary>What the downloads read from an HTTP call.</summary>
public static class UtilFW
{
    /// <summary>All that is known about a failed call, in one line for the log and the reports.</summary>
    public static string GetHttpErrorMessage(HttpCall call)
    {
        var text = new StringBuilder(call.State.ToString());
        if (call.Exception is { } exception)
        {
            text.Append("_originalRequest exception ").Append(exception.Message);
        }

        if (Device.Facts.Network == NetworkReachability.NotReachable)
        {
            text.Append("_NotReachable");
        }

        if (call.Reply is { } reply)
        {
            text.Append($"_response.Message {reply.Message}_StatusCode {reply.StatusCode}_IsSuccess {reply.IsSuccess}");
        }

        return text.ToString();
    }

    /// <summary>The header's first value as a number; 0 when it is missing or no number.</summary>
    public static long ToHeaderValue(HttpReply reply, string name) => ToNumber(FirstValue(reply, name));

    /// <summary>The size of the whole file, as the 1234 in "bytes 0-99/1234"; 0 when the reply does not tell.</summary>
    public static long ToHeaderRangeServerFileSize(HttpReply reply) =>
        ToNumber(FirstValue(reply, "Content-Range").Split('/').ElementAtOrDefault(1));

    private static string FirstValue(HttpReply reply, string name) => reply.Headers.GetValueOrDefault(name, "").Split(',')[0];

    private static long ToNumber(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
