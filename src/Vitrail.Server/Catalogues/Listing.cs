using System.Globalization;
using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>A picture as the catalogue offers it, with the day of its release.</summary>
/// <param name="IsEdition">
/// A scene reissued as the picture of a day. The game keeps one date and one progress for a uuid, so an edition has a uuid of its own.
/// </param>
internal sealed record Listing(Picture Picture, DateOnly Date, bool IsEdition = false)
{
    private const string EditionMark = "-on-";
    private const string EditionDate = "yyyyMMdd";

    public string Uuid => IsEdition ? Picture.Uuid + EditionMark + Date.ToString(EditionDate, CultureInfo.InvariantCulture) : Picture.Uuid;

    public static Listing? FindEdition(string uuid, IEnumerable<Picture> scenes) =>
        uuid.LastIndexOf(EditionMark, StringComparison.Ordinal) is var mark and > 0
        && DateOnly.TryParseExact(uuid[(mark + EditionMark.Length)..], EditionDate, CultureInfo.InvariantCulture, default, out var date)
        && scenes.FirstOrDefault(scene => scene.Uuid == uuid[..mark]) is { } drawing
            ? new Listing(drawing, date, IsEdition: true)
            : null;
}
