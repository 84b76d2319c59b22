namespace Vitrail.Game.Content.Replies;

/// <summary>A picture's description file, "detail.json".</summary>
public sealed class LevelDataStruct
{
    public string? size { get; set; }

    public string? axis { get; set; }

    /// <summary>The colour groups.</summary>
    public string? indices { get; set; }

    /// <summary>The areas.</summary>
    public string? regions { get; set; }
}
