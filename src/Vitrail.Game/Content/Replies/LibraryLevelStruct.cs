using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Content.Replies;

/// <summary>One picture as the server sends it. Every picture list is a bare array of these.</summary>
public sealed class LibraryLevelStruct : IListRecord
{
    /// <summary>The picture's uuid.</summary>
    public string? paint_stamp { get; set; }

    /// <summary>"normal" or "wallpaper".</summary>
    public string? canvas_size { get; set; }

    /// <summary>"normal" or "colored".</summary>
    public string? paint_color { get; set; }

    /// <summary>The online date, in seconds since 1970.</summary>
    public long internet_calendar { get; set; }

    /// <summary>The badge number.</summary>
    public int edge_stamp { get; set; }

    /// <summary>The lock number.</summary>
    public int key_type { get; set; }

    /// <summary>Address of the thumbnail.</summary>
    public string? image512_link { get; set; }

    /// <summary>Category titles, separated by commas.</summary>
    public string? cell_titles { get; set; }

    /// <summary>Address of the archive.</summary>
    public string? compressed_art_v2 { get; set; }

    public string? paint_scripture { get; set; }

    public string? paint_scripture_source { get; set; }

    public string? paint_prayers { get; set; }

    public string? paint_dynamic_video { get; set; }

    /// <summary>A picture is known by its uuid, which also names its folder, so one whose uuid could not safely do so is none.</summary>
    public bool IsRecord() => PictureUuid.IsValid(paint_stamp);
}
