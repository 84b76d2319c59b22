namespace Vitrail.Game.Content.Replies;

/// <summary>One category of the launch reply.</summary>
public sealed class LaunchCategoryStruct : IListRecord
{
    /// <summary>The id that the category's picture list is asked for by.</summary>
    public int footprint_marker { get; set; }

    /// <summary>The category's uuid.</summary>
    public string? pigeonhole_stamp { get; set; }

    public string? pigeonhole_title { get; set; }

    /// <summary>The title in the player's language.</summary>
    public string? tongue_pigeonhole_title { get; set; }

    /// <summary>A category is known by its id, which its picture list is asked for by.</summary>
    public bool IsRecord() => footprint_marker != 0;
}
