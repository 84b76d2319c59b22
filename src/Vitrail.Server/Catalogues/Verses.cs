/*
 * Parses a scripture reference into a chapter and an inclusive range of verses, which Passages
 * uses to find passages that overlap.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vitrail.Server.Catalogues;

/// <summary>A run of verses in one chapter, such as "Psalm 23:1-3"; without verses, the whole chapter.</summary>
internal sealed partial record Verses(string Chapter, int First, int Last)
{
    public static Verses? Parse(string? reference)
    {
        if (Pattern().Match(reference ?? "") is not { Success: true } match)
        {
            return null;
        }

        var first = Number("first");
        // "Psalm 23:4" gives 4 to 4, "Psalm 23:1-3" gives 1 to 3, and "Psalm 23" gives 1 to
        // int.MaxValue, so a whole chapter overlaps each of its verses.
        return new Verses(match.Groups["chapter"].Value, first ?? 1, Number("last") ?? first ?? int.MaxValue);

        int? Number(string group) => int.TryParse(match.Groups[group].Value, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public bool Overlaps(Verses? other) => other?.Chapter == Chapter && other.First <= Last && First <= other.Last;

    [GeneratedRegex(@"^(?<chapter>.+? \d+)(:(?<first>\d+)([-–](?<last>\d+))?)?$")]
    private static partial Regex Pattern();
}
