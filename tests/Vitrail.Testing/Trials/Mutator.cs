using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vitrail.Testing.Trials;

/// <summary>
/// Spoils bytes and texts in the ways that disks, networks and careless servers do. One mutator serves one thread; for work that
/// many threads share, <see cref="Turn"/> gives each named piece a chance of its own.
/// </summary>
public sealed partial class Mutator
{
    private static readonly string[] Values =
    [
        "null", "\"\"", "0", "-1", "2147483648", "99999999999999999999", "1e400", "0.5", "true", "[]", "{}", "[null]", "\"../../x\"",
        "\"/x\"", "\"NaN\"", "\"\\u0000\"", "\"<color=\"", "\"{0} {9\"", "\"file:///x\"",
    ];

    private readonly int _seed;
    private readonly Random _random;
    private readonly StrongBox<int> _count;

    public Mutator(int seed)
        : this(seed, new Random(seed), new StrongBox<int>())
    {
    }

    private Mutator(int seed, Random random, StrongBox<int> count) => (_seed, _random, _count) = (seed, random, count);

    /// <summary>What this mutator and all its turns have spoilt.</summary>
    public int Count => Volatile.Read(ref _count.Value);

    /// <summary>
    /// A mutator whose chance comes from the seed and the name alone, such as a reply's address and how often it had been asked for.
    /// Replies spoilt on the server's threads are then spoilt alike in whatever order they come.
    /// </summary>
    public Mutator Turn(string name) => new(_seed, new Random(Mix(_seed, name)), _count);

    public byte[] Bytes(byte[] sound)
    {
        Interlocked.Increment(ref _count.Value);
        var spoilt = (byte[])sound.Clone();
        var at = _random.Next(sound.Length);
        switch (_random.Next(4))
        {
            case 0:
                return spoilt[..at];
            case 1:
                return [.. sound[..at], .. sound[_random.Next(sound.Length)..]];
            default:
                for (var flips = _random.Next(1, 4); flips > 0 && spoilt.Length > 0; flips--)
                    spoilt[_random.Next(spoilt.Length)] = (byte)_random.Next(256);
                return spoilt;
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

    /// <summary>The same on every run and every machine, which string hashes are not.</summary>
    private static int Mix(int seed, string name)
    {
        var hash = 2166136261u ^ (uint)seed;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619u;
        return (int)hash;
    }

    private byte[] Swap(byte[] sound, Regex place, bool unquoted)
    {
        var text = Encoding.UTF8.GetString(sound);
        var places = place.Count(text);
        if (places == 0 || _random.Next(5) == 0)
            return Bytes(sound);
        Interlocked.Increment(ref _count.Value);
        var (chosen, seen) = (Enumerable.Range(0, _random.Next(1, 2 + places / 20)).Select(_ => _random.Next(places)).ToHashSet(), 0);
        return Encoding.UTF8.GetBytes(place.Replace(text, match =>
            !chosen.Contains(seen++) ? match.Value : Values[_random.Next(Values.Length)].Trim(unquoted ? '"' : ' ')));
    }
}
