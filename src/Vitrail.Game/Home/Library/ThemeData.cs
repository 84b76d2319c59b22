/*
 * Carries the values of one theme, set only at creation; its texts and image addresses may be
 * null, while Id and CountTotal are 0 when left out.
 */
namespace Vitrail.Game.Home.Library;

/// <summary>A themed collection of pictures.</summary>
public sealed class ThemeData
{
    public int Id { get; init; }

    public string? Uuid { get; init; }

    public string? Name { get; init; }

    public string? NameLocalized { get; init; }

    public string? Description { get; init; }

    public string? DescriptionLocalized { get; init; }

    public string? UrlImage { get; init; }

    public string? UrlImageLocalized { get; init; }

    public string? UrlBackground { get; init; }

    public int CountTotal { get; init; }

    public required ThemeLevelDataList LevelDataList { get; init; }
}
