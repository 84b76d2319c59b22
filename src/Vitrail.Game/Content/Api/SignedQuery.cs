using System.Text;

namespace Vitrail.Game.Content.Api;

/// <summary>The query of a content request: its pairs sorted by name, then a digest of the signing key and those pairs.</summary>
public static class SignedQuery
{
    public static string Build(IReadOnlyDictionary<string, string> parameters, string key)
    {
        var pairs = parameters.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();

        // The server decodes the values before it checks the digest, so they are signed as they are and escaped only to travel.
        var signed = string.Join('&', pairs.Select(pair => $"{pair.Key}={pair.Value}"));
        var sent = string.Join('&', pairs.Select(pair => $"{pair.Key}={Escape(pair.Value)}"));
        return $"?{sent}&sign={AppUtil.GetMD5(key + signed)}";
    }

    private static string Escape(string value)
    {
        var escaped = new StringBuilder(value.Length);
        foreach (var letter in value)
        {
            if (letter is '&' or '#' or '%' or '+' or '\\' || char.IsWhiteSpace(letter) || char.IsControl(letter))
            {
                escaped.Append(Uri.EscapeDataString([letter]));
            }
            else
            {
                escaped.Append(letter);
            }
        }

        return escaped.ToString();
    }
}
