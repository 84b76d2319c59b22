/*
 * Defines the themes from which the catalogue builds its collections. A theme starts without
 * pictures; the catalogue copies it with its pictures filled in, so callers should read those
 * copies.
 */
using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>A short series of pictures on one theme.</summary>
internal sealed record Collection(int Id, string Name, string Description, string Tag)
{
    /// <summary>Whole rows in two columns and in three.</summary>
    public const int Size = 6;

    /// <summary>
    /// The order matters: each theme picks its scenes from those that earlier themes left, and the
    /// place here also sets the turn for weekly release.
    /// </summary>
    public static IReadOnlyList<Collection> Themes { get; } =
    [
        new(1, "Wings of the Morning", "Birds of the air, fed and known, every one.", PictureTags.Birds),
        new(2, "Consider the Lilies", "Flowers dressed more finely than kings.", PictureTags.Flowers),
        new(3, "Cathedral Light", "Great windows, waiting for the sun.", PictureTags.Windows),
        new(4, "All Creatures", "Beasts of field and forest, great and small.", PictureTags.Animals),
        new(5, "Deep Waters", "Boats, shores and the life of the wide sea.", PictureTags.Sea),
        new(6, "The Old, Old Story", "Scenes and signs of faith.", PictureTags.Faith),
    ];

    public IReadOnlyList<Picture> Pictures { get; init; } = [];

    public string Uuid => $"collection-{Id}";
}
