using MessagePack;

namespace Vitrail.Game.Content.Records;

/// <summary>One colour of a picture's palette and the areas that take it.</summary>
[MessagePackObject]
public sealed class LevelGroupSource
{
    /// <summary>The group's number, counted from 1.</summary>
    [Key(0)]
    public int Index { get; set; }

    /// <summary>The colour, as "#RRGGBB".</summary>
    [Key(1)]
    public string? Vodod { get; set; }

    [Key(2)]
    public int[]? Indices { get; set; }
}
