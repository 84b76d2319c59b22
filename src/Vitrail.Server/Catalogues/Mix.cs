using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>Orders pictures so that neighbours in a grid do not look alike.</summary>
internal static class Mix
{
    // In two or three columns a cell touches the ones up to three places before it.
    private const int Reach = 3;

    /// <summary>Keeps to the given order as far as it can while parting pictures of one subject.</summary>
    public static Picture[] Vary(IEnumerable<Picture> pictures)
    {
        var waiting = pictures.ToList();
        var placed = new List<Picture>(waiting.Count);
        while (waiting.Count > 0)
        {
            var next = waiting.MinBy(Likeness)!;
            waiting.Remove(next);
            placed.Add(next);
        }

        return [.. placed];

        int Likeness(Picture picture) => placed.TakeLast(Reach).Count(before => Subject(before) == Subject(picture));
    }

    /// <summary>Spreads the second list evenly through the first, which leads.</summary>
    public static Picture[] Spread(IReadOnlyList<Picture> first, IReadOnlyList<Picture> second) =>
    [
        .. first.Select((picture, index) => (Picture: picture, Place: (double)index / first.Count))
            .Concat(second.Select((picture, index) => (Picture: picture, Place: (index + 0.75) / second.Count)))
            .OrderBy(entry => entry.Place)
            .Select(entry => entry.Picture),
    ];

    private static string? Subject(Picture picture) => picture.Tags is [var first, ..] ? first : null;
}
