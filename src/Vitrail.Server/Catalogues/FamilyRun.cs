using System.Globalization;
using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>
/// A run of pictures in which some families take turns. Each lane has a range of seeds to itself, so two lanes share no picture.
/// </summary>
internal sealed class FamilyRun(IReadOnlyList<PictureFamily> families, int lane)
{
    public const int Length = 10_000_000;

    public Picture this[int index] => families[index % families.Count].Picture(lane * Length + index / families.Count);

    public Picture[] Take(int count) => families.Count == 0 ? [] : [.. Enumerable.Range(0, count).Select(index => this[index])];

    public int? IndexOf(Picture picture)
    {
        var turn = families.TakeWhile(family => family.Name != picture.Name).Count();
        var digits = picture.Uuid.AsSpan(picture.Uuid.LastIndexOf('-') + 1);
        if (turn == families.Count || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            return null;
        }

        var index = ((long)seed - lane * Length) * families.Count + turn;
        return index is >= 0 and < Length ? (int)index : null;
    }
}
