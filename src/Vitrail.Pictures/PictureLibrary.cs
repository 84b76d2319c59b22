namespace Vitrail.Pictures;

/// <summary>Every picture there is: the drawn scenes and the seeded families. Safe to use from any thread.</summary>
public static class PictureLibrary
{
    /// <summary>The drawn scenes, the best first.</summary>
    public static IReadOnlyList<Picture> Scenes { get; } = [];

    public static IReadOnlyList<PictureFamily> Families { get; } =
    [
        new("rose", "Rose Window", [PictureTags.Windows, PictureTags.Faith]),
        new("mandala", "Mandala", [PictureTags.Mandalas, PictureTags.Flowers]),
    ];

    /// <summary>The scene or family picture with this uuid, if there is one.</summary>
    public static Picture? Find(string uuid) =>
        uuid.Split('-') is [var name, "v0", var digits] && int.TryParse(digits, out var seed)
            ? Families.FirstOrDefault(family => family.Name == name)?.Picture(seed)
            : Scenes.FirstOrDefault(scene => scene.Uuid == uuid);
}
