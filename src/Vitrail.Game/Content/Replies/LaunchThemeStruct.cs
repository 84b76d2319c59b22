namespace Vitrail.Game.Content.Replies;

/// <summary>One theme of the launch reply.</summary>
public sealed class LaunchThemeStruct : IListRecord
{
    /// <summary>The theme's id.</summary>
    public int footprint_marker { get; set; }

    public string? mosaic_art_uid { get; set; }

    public string? mosaic_art_name { get; set; }

    public string? mosaic_art_language_name { get; set; }

    public string? mosaic_art_description { get; set; }

    public string? mosaic_art_language_description { get; set; }

    public string? mosaic_art_image_url { get; set; }

    public string? mosaic_art_image_url_language { get; set; }

    public string? mosaic_art_background_color { get; set; }

    public string? mosaic_art_background_url { get; set; }

    /// <summary>The number of pictures.</summary>
    public int mosaic_art_total { get; set; }

    /// <summary>A theme is known by its id, which its picture list is asked for by.</summary>
    public bool IsRecord() => footprint_marker != 0;
}
