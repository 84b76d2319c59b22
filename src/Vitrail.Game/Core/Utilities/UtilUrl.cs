namespace Vitrail.Game.Core.Utilities;

public static class UtilUrl
{
    /// <summary>
    /// The query of an absolute address, each name and value percent-decoded after the query was split, so that an escaped "&amp;"
    /// or "=" stays in its value. Values of one name are joined by commas.
    /// </summary>
    /// <exception cref="ArgumentException">The address is blank.</exception>
    /// <exception cref="UriFormatException">The address is not an absolute one with a host.</exception>
    public static Dictionary<string, string> ParseQueryString(string url)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(url);

        if (!IsAddressWithHost(url))
        {
            throw new UriFormatException($"\"{url}\" is not an absolute address.");
        }

        var query = url.Trim().Split('#')[0].Split('?', 2).ElementAtOrDefault(1) ?? "";
        return query.Split('&')
            .Select(piece => piece.Split('=', 2, StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString).ToArray())
            .Where(parts => parts.Length > 0)
            .GroupBy(parts => parts[0], parts => parts.ElementAtOrDefault(1))
            .ToDictionary(values => values.Key, values => string.Join(',', values));
    }

    /// <summary>An absolute address that names a host. On Unix a bare path would otherwise pass for a file address.</summary>
    public static bool IsAddressWithHost(string url) =>
        !url.TrimStart().StartsWith('/') && Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile && address.Host != "";
}
