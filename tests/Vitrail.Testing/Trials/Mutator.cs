using System.Text;
using System.Text.RegularExpressions;

namespace Vitrail.Testing.Trials;

/// <summary>Spoils bytes and texts in the ways that disks, networks and careless servers do.</summary>
public sealed partial class Mutator(Random random)
{
    private static readonly string[] Values =
    [
        "null", "\"\"", "0", "-1", "2147483648", "99999999999999999999", "1e400", "0.5", "true", "[]", "{}", "[null]", "\"../../x\"",
        "\"/x\"", "\"NaN\"", "\"\\u0000\"", "\"<color=\"", "\"{0} {9\"", "\"file:///x\"",
    ];

    private readonly Lock _turn = new();

    public int Count { get; private set; }

    public byte[] Bytes(byte[] sound)
    {
        lock (_turn)
        {
            Count++;
            var spoilt = (byte[])sound.Clone();
            var at = random.Next(sound.Length);
            switch (random.Next(4))
            {
                case 0:
                    return spoilt[..at];
                case 1:
                    return [.. sound[..at], .. sound[random.Next(sound.Length)..]];
                default:
                    for (var flips = random.Next(1, 4); flips > 0 && spoilt.Length > 0; flips--)
                        spoilt[random.Next(spoilt.Length)] = (byte)random.Next(256);
                    return spoilt;
            }
        }
    }

    /// <summary>Mostly keeps the JSON well formed and swaps a few of its values, which reaches deeper than noise does.</summary>
    public byte[] Json(byte[] sound) => Swap(sound, JsonValue(), unquoted: false);

    /// <summary>For numbers and words inside a text, as in a link or a picture's description.</summary>
    public byte[] Fields(byte[] sound) => Swap(sound, Field(), unquoted: true);

    [GeneratedRegex("""(?<=":\s*)("[^"\\]*"|[-\d.]+|true|false|null|\[[^\[\]{}]*\])""")]
    private static partial Regex JsonValue();

    [GeneratedRegex(@"(?<=[:,;=])[\w.-]+")]
    private static partial Regex Field();

    private byte[] Swap(byte[] sound, Regex place, bool unquoted)
    {
        lock (_turn)
        {
            var text = Encoding.UTF8.GetString(sound);
            var places = place.Count(text);
            if (places == 0 || random.Next(5) == 0)
                return Bytes(sound);
            Count++;
            var (chosen, seen) = (Enumerable.Range(0, random.Next(1, 2 + places / 20)).Select(_ => random.Next(places)).ToHashSet(), 0);
            return Encoding.UTF8.GetBytes(place.Replace(text, match =>
                !chosen.Contains(seen++) ? match.Value : Values[random.Next(Values.Length)].Trim(unquoted ? '"' : ' ')));
        }
    }
}
