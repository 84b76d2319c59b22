/*
 * Checks a signed query string and hands out its parameters as typed values. Parse is the only way
 * to an instance: it decodes the pairs, refuses repeated names and compares the signature before
 * it keeps anything. The properties and methods then convert a value each time it is read, so a
 * missing or ill-formed parameter refuses the request only when a caller asks for it.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Vitrail.Server.Catalogues;
using Vitrail.Server.Hosting;

namespace Vitrail.Server.Api;

/// <summary>The parameters of an API request whose signature holds. A missing or ill-formed one refuses the request.</summary>
internal sealed partial class SignedQuery
{
    private const string SignName = "sign";
    private const int MaxPageSize = 2000;

    /// <summary>
    /// Keeps the day number within what DateOnly can hold. A time stamp of 90000 divided by 86400
    /// gives day 1, which is 2 January 1970.
    /// </summary>
    private static readonly long MaxTimestamp = DateOnly.MaxValue.Timestamp();

    private readonly Dictionary<string, string> _values;

    private SignedQuery(Dictionary<string, string> values) => _values = values;

    /// <summary>The player's date: the time stamp counts on their wall clock, so no zone applies.</summary>
    public DateOnly Today => Days.FromNumber((int)(Number("timeRecord", 0, MaxTimestamp) / Days.Seconds));

    public int Offset => (int)Number("startFrom", 0, int.MaxValue);

    /// <summary>
    /// A larger request is cut to the page limit, not refused: 5000 becomes 2000.
    /// </summary>
    public int Count => (int)Math.Min(Number("maxCount", 0, int.MaxValue), MaxPageSize);

    /// <summary>The signature is the MD5 of the key and the percent-decoded pairs before it. A "+" stands for itself.</summary>
    public static SignedQuery Parse(QueryString query, string signKey)
    {
        // An absent query or a lone "?" gives no pairs and so fails the signature check below.
        var pairs = query.Value is ['?', .. var text and not ""] ? text.Split('&').Select(Decode).ToArray() : [];
        var values = new Dictionary<string, string>();
        // Names are compared once decoded, so "a" and "%61" count as the same parameter.
        if (!pairs.All(pair => values.TryAdd(pair.Name, pair.Value)))
        {
            throw RefusalException.Malformed("A parameter is given twice.");
        }

        // The signature must be the last pair; the ones before it are checked in the order they
        // were sent.
        if (pairs is not [.. var signed, (SignName, var sign)] || !Holds(sign, signKey, signed))
        {
            throw new RefusalException(StatusCodes.Status403Forbidden, "The signature is wrong.");
        }

        return new SignedQuery(values);
    }

    /// <summary>
    /// An empty value counts as absent here, whereas Text accepts it and refuses only a missing
    /// name.
    /// </summary>
    public string? Optional(string name) => _values.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;

    public string Text(string name) => _values.GetValueOrDefault(name) ?? throw RefusalException.Malformed($"{name} is missing.");

    /// <summary>
    /// Negative ids must pass, since -1 asks for the pictures of all collections.
    /// </summary>
    public int Id(string name) => (int)Number(name, int.MinValue, int.MaxValue);

    public DateOnly Date(string name) =>
        DateOnly.TryParseExact(Text(name), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw RefusalException.Malformed($"{name} is not a date.");

    private long Number(string name, long least, long most) =>
        long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= least && number <= most
            ? number
            : throw RefusalException.Malformed($"{name} is not a number in range.");

    /// <summary>
    /// Splits before decoding, so an escaped "=" stays in its value, and only at the first "=":
    /// "a=b=c" gives "b=c". A pair without "=" or without a name is refused.
    /// </summary>
    private static (string Name, string Value) Decode(string pair) =>
        pair.Split('=', 2) is [{ Length: > 0 } name, var value] && !BrokenEscape().IsMatch(pair)
            ? (Uri.UnescapeDataString(name), Uri.UnescapeDataString(value))
            : throw RefusalException.Malformed("The query is malformed.");

    private static bool Holds(string sign, string key, IEnumerable<(string Name, string Value)> pairs)
    {
        // The key runs straight into the first pair: key "k" with a=1 and b=2 gives "ka=1&b=2".
        var signed = key + string.Join('&', pairs.Select(pair => $"{pair.Name}={pair.Value}"));
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(sign), Encoding.UTF8.GetBytes(expected));
    }

    [GeneratedRegex("%(?![0-9A-Fa-f]{2})")]
    private static partial Regex BrokenEscape();
}
