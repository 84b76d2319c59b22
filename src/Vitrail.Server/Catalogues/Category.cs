using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>A tab of the library. All but the first two gather the pictures that carry one tag.</summary>
internal sealed record Category(int Id, string Title, string? Tag = null)
{
    /// <summary>The id under which the game asks for the pictures of all collections.</summary>
    public const int CollectionsId = -1;

    public static Category New { get; } = new(1, "New");

    public static Category ForYou { get; } = new(2, "For You");

    public static IReadOnlyList<Category> Tagged { get; } =
    [
        new(3, "Faith", PictureTags.Faith),
        new(4, "Animals", PictureTags.Animals),
        new(5, "Windows", PictureTags.Windows),
        new(6, "Flowers", PictureTags.Flowers),
        new(7, "Birds", PictureTags.Birds),
        new(8, "Mandalas", PictureTags.Mandalas),
        new(9, "Landscapes", PictureTags.Landscapes),
        new(10, "Sea", PictureTags.Sea),
        new(11, "Seasons", PictureTags.Seasons),
        new(12, "Patterns", PictureTags.Patterns),
    ];

    public string Uuid => "category-" + Title.ToLowerInvariant().Replace(' ', '-');

    public bool Gathers(IEnumerable<string> tags) => tags.Contains(Tag);
}
