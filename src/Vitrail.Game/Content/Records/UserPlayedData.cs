/*
 * Holds the gallery for MessagePack, which finds members by key position, so moving or reusing a
 * key would misread galleries already stored.
 */
using MessagePack;

namespace Vitrail.Game.Content.Records;

/// <summary>The gallery as it is stored.</summary>
[MessagePackObject]
public sealed class UserPlayedData
{
    [Key(0)]
    public List<string>? LevelInProgress { get; set; }

    [Key(1)]
    public List<string>? LevelCompleted { get; set; }

    [Key(2)]
    public Dictionary<string, LevelData>? LevelDataDict { get; set; }

    [Key(3)]
    public List<string>? LevelFavourites { get; set; }
}
