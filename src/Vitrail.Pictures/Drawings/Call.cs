/*
 * Turns the call syntax of drawing attributes into names with text arguments, which are converted
 * to numbers, points or paths only when a getter is called. ParseAll finds the calls and passes
 * each bracketed part to Pairs, whose dictionary the getters then read. Values that are missing or
 * out of range end in a DrawingException that names the call or the key.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vitrail.Pictures.Drawings;

/// <summary>A cut or tone as a drawing names it: <c>rays(at: 500 500; count: 20)</c>.</summary>
internal sealed partial class Call(string name, Dictionary<string, string> arguments)
{
    public string Name => name;

    /// <summary>
    /// The brackets are optional, so a bare name gives a call without arguments. A value cannot
    /// hold ")", since the first one ends the call.
    /// </summary>
    [GeneratedRegex(@"([a-z]+)\s*(?:\(([^)]*)\))?")]
    private static partial Regex CallPattern { get; }

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern { get; }

    public static IEnumerable<Call> ParseAll(string text) =>
        CallPattern.Matches(text).Select(call => new Call(call.Groups[1].Value, Pairs(call.Groups[2].Value)));

    /// <summary>Reads "name: value; name: value".</summary>
    public static Dictionary<string, string> Pairs(string text) => text.Split(';')
        .Select(pair => pair.Split(':', 2, StringSplitOptions.TrimEntries)).Where(pair => pair.Length == 2)
        .DistinctBy(pair => pair[0]).ToDictionary(pair => pair[0], pair => pair[1]);

    public static float[] NumbersIn(string? text) =>
        [.. NumberPattern.Matches(text ?? "").Select(number => float.Parse(number.ValueSpan, CultureInfo.InvariantCulture))];

    public bool Has(string key) => arguments.ContainsKey(key);

    public float[] Numbers(string key, int least = 1) =>
        NumbersIn(arguments.GetValueOrDefault(key)) is var numbers && numbers.Length >= least
        ? numbers
        : throw new DrawingException($"{name} needs {least} number(s) for \"{key}\".");

    /// <summary>
    /// The fallback serves only an absent key: a key that is present but holds no number still
    /// throws.
    /// </summary>
    public float Number(string key, float? fallback = null) => fallback is { } value && !Has(key) ? value : Numbers(key)[0];

    /// <summary>A number that must be above zero.</summary>
    public float Positive(string key, float? fallback = null) =>
        Number(key, fallback) is > 0 and var value ? value : throw new DrawingException($"\"{key}\" of {name} must be above 0.");

    /// <summary>
    /// Fractions are cut off after clamping: 0.4 gives 1, 2.9 gives 2 and 5000 gives 1000, while 0
    /// already throws in Positive.
    /// </summary>
    public int Count(string key) => (int)Math.Clamp(Positive(key), 1, 1000);

    public Vector2 Point(string key, Vector2? fallback = null) => fallback is { } value && !Has(key) ? value : new Vector2(Numbers(key, 2));

    public SKPath Path(string key) => Paths.Parse(arguments.GetValueOrDefault(key)
        ?? throw new DrawingException($"{name} needs a path for \"{key}\"."));
}
