using System.Globalization;

namespace Vitrail.Pictures;

/// <summary>Every picture there is: the drawn scenes and the seeded families. Safe to use from any thread.</summary>
public static class PictureLibrary
{
    /// <summary>The drawn scenes, the best first.</summary>
    public static IReadOnlyList<Picture> Scenes { get; } =
    [
        .. typeof(PictureLibrary).Assembly.GetManifestResourceNames().Select(LoadScene)
            .OrderByDescending(scene => scene.Rank).ThenBy(scene => scene.Name, StringComparer.Ordinal),
    ];

    public static IReadOnlyList<PictureFamily> Families { get; } =
    [
        new("rose", "Rose Window", [PictureTags.Windows, PictureTags.Faith], version: 3, RoseWindow.Draw),
        new("valley", "Quiet Valley", [PictureTags.Landscapes, PictureTags.Seasons], version: 2, Valley.Draw),
        new("mandala", "Mandala", [PictureTags.Mandalas, PictureTags.Flowers], version: 2, Mandala.Draw),
        new("butterfly", "Butterfly", [PictureTags.Animals], version: 2, Butterfly.Draw),
        new("tiles", "Star Tiles", [PictureTags.Patterns], version: 3, StarTiles.Draw),
        new("bouquet", "Bouquet", [PictureTags.Flowers], version: 2, Bouquet.Draw, Bouquet.Shows),
    ];

    /// <summary>The scene or family picture with this uuid, if there is one.</summary>
    public static Picture? Find(string uuid) => Scenes.FirstOrDefault(scene => scene.Uuid == uuid)
        ?? (int.TryParse(uuid.Split('-')[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var seed)
            ? Families.Select(family => family.Picture(seed)).FirstOrDefault(picture => picture.Uuid == uuid)
            : null);

    /// <summary>A picture of exactly <paramref name="across"/> by <paramref name="across"/> areas, up to 99. No list holds it.</summary>
    public static Picture Grid(int across)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(across);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(across, SquareGrid.MostAcross);
        return new PictureFamily("grid", "Grid", [PictureTags.Patterns], version: 1, SquareGrid.Draw).Picture(across);
    }

    private static Picture LoadScene(string resource)
    {
        using var stream = typeof(PictureLibrary).Assembly.GetManifestResourceStream(resource) ?? Stream.Null;
        var svg = new byte[stream.Length];
        stream.ReadExactly(svg);
        return SvgScene.From(Path.GetFileNameWithoutExtension(resource), svg);
    }
}
