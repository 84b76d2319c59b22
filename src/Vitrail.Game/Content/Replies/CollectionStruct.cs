namespace Vitrail.Game.Content.Replies;

/// <summary>One collection of the collections reply.</summary>
public sealed class CollectionStruct : IListRecord
{
    /// <summary>The collection's id.</summary>
    public int footprint_marker { get; set; }

    public string? mosaic_art_uid { get; set; }

    public string? mosaic_art_name { get; set; }

    public string? mosaic_art_language_name { get; set; }

    public string? mosaic_art_description { get; set; }

    public string? mosaic_art_language_description { get; set; }

    public string? mosaic_art_cover { get; set; }

    public string? mosaic_art_popup { get; set; }

    public string? mosaic_art_background { get; set; }

    public string? mosaic_art_badge { get; set; }

    /// <summary>The release date, in seconds since 1970.</summary>
    public long internet_calendar { get; set; }

    /// <summary>The number of pictures.</summary>
    public int mosaic_art_total { get; set; }

    /// <summary>A collection is known by its id: its pictures are asked for by it, and its progress is kept under it.</summary>
    public bool IsRecord() => footprint_marker != 0;
}
