namespace Vitrail.Pictures;

/// <summary>The tags that a picture may carry.</summary>
public static class PictureTags
{
    public const string Animals = "animals";
    public const string Birds = "birds";
    public const string Flowers = "flowers";
    public const string Landscapes = "landscapes";
    public const string Sea = "sea";
    public const string Faith = "faith";
    public const string Seasons = "seasons";

    /// <summary>Rose windows and other church glass of the seeded families.</summary>
    public const string Windows = "windows";

    public const string Mandalas = "mandalas";
    public const string Patterns = "patterns";

    public static IReadOnlyList<string> All { get; } =
        [Animals, Birds, Flowers, Landscapes, Sea, Faith, Seasons, Windows, Mandalas, Patterns];
}
