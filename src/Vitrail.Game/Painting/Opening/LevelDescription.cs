/*
 * Turns the two packed strings of a picture's detail.json into linked areas and colour groups.
 * Parse splits each string on semicolons into entries and on colons into parts, reads the areas
 * first, then the groups, and lets each group claim its areas by index. Number and shape errors
 * end in a FormatException, so a caller gets a whole description or none.
 */
using System.Globalization;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Painting.Opening;

/// <summary>A picture's areas and colour groups, as its detail.json gives them. An area in no group is left out.</summary>
public sealed record LevelDescription(Dictionary<int, LevelAreaData> Areas, LevelGroupData[] Groups)
{
    /// <exception cref="FormatException">The description is malformed.</exception>
    public static LevelDescription Parse(LevelDataStruct data)
    {
        var areas = new Dictionary<int, LevelAreaData>();
        // When two areas share an index, the later entry replaces the earlier.
        foreach (var source in Entries(data.regions).Select(ParseArea))
            areas[source.Index] = new LevelAreaData(source);

        // Entries may come in any order. Once sorted, each number must be its position plus one,
        // so 1, 2, 4 and 1, 2, 2 both fail at the third place.
        var sources = Entries(data.indices).Select(ParseGroup).OrderBy(group => group.Index).ToArray();
        if (sources.Index().Any(group => group.Item.Index != group.Index + 1))
            throw new FormatException("The groups are not numbered from 1 to their count.");
        var groups = Array.ConvertAll(sources, source => new LevelGroupData(source.Index, AppUtil.GetFillColorFromHex(source.Vodod)));
        foreach (var (source, group) in sources.Zip(groups))
        {
            foreach (var index in source.Indices ?? [])
            {
                var area = areas.GetValueOrDefault(index)
                    ?? throw new FormatException($"Group {group.Index} lists the unknown area {index}.");

                // Listed twice, an area belongs to the later group alone, or the earlier one could never be finished.
                area.MyGroup?.Regions.Remove(index);
                (area.MyGroup, group.Regions[index]) = (group, area);
            }
        }
        // Areas are dropped only now, since MyGroup is known only after every group has claimed
        // its own.
        return new LevelDescription(areas.Where(area => area.Value.MyGroup is not null).ToDictionary(), groups);
    }

    /// <summary>
    /// A null or empty list still yields one entry with one empty part, which both parsers reject.
    /// A trailing semicolon fails the same way.
    /// </summary>
    private static IEnumerable<string[]> Entries(string? list) => (list ?? "").Split(';').Select(entry => entry.Split(':'));

    /// <summary>
    /// "2:ff8800:5,9" becomes group 2 with colour "#ff8800" and areas 5 and 9. An empty area list
    /// fails in Whole.
    /// </summary>
    private static LevelGroupSource ParseGroup(string[] parts) => parts is [var number, var colour, var areas, ..]
        ? new LevelGroupSource { Index = Whole(number), Vodod = $"#{colour}", Indices = Array.ConvertAll(areas.Split(','), Whole) }
        : throw new FormatException("A group has too few parts.");

    private static LevelAreaSource ParseArea(string[] parts)
    {
        // The first part is ignored, and the box runs xMin, yMax, xMax, yMin. The index must fit
        // two bytes because ColorSampler reads it from two stencil channels: 300 is B 44 plus 256
        // times G 1.
        if (parts is not [_, var index, var box, var fontSize, var number, ..]
            || Array.ConvertAll(box.Split(','), Whole) is not [var xMin, var yMax, var xMax, var yMin, ..]
            || Array.ConvertAll(number.Split(','), Decimal) is not [var x, var y, ..]
            || Whole(index) is < 0 or > ushort.MaxValue)
        {
            throw new FormatException("An area has too few parts, or an index that no stencil can hold.");
        }
        return new LevelAreaSource
        {
            Index = Whole(index),
            XMin = xMin,
            YMax = yMax,
            XMax = xMax,
            YMin = yMin,
            FontSize = MathF.Truncate(Decimal(fontSize)),
            NumberX = x,
            NumberY = y,
        };
    }

    private static int Whole(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" is no whole number.");

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every machine. TryParse also
    /// accepts "NaN" and "Infinity", hence the finite check.
    /// </summary>
    private static float Decimal(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
        ? value
        : throw new FormatException($"\"{text}\" is no number.");
}
