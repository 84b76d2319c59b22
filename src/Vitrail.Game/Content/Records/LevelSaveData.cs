using MessagePack;

namespace Vitrail.Game.Content.Records;

/// <summary>The player's progress on one picture. The keys are the positions in the gallery file.</summary>
[MessagePackObject]
public sealed class LevelSaveData
{
    public const int CompletedRate = 100;

    /// <summary>Percentage painted, with the fraction dropped.</summary>
    [Key(0)]
    public int LevelRate { get; set; }

    [Key(1)]
    public int LevelPlayedSeconds { get; set; }

    [Key(2)]
    public bool LevelIsFavorite { get; set; }

    [Key(3)]
    public bool LevelWatermarkDisabled { get; set; }

    [Key(4)]
    public bool LevelUnlocked { get; set; }

    /// <summary>The numbers of the filled areas, in the order the player filled them.</summary>
    [Key(5)]
    public int[]? LevelPlaybackIndex { get; set; }

    [Key(6)]
    public LevelAreaSource[]? LevelAreasSource { get; set; }

    [Key(7)]
    public LevelGroupSource[]? LevelGroupsSource { get; set; }

    [Key(8)]
    public bool HasPrayed { get; set; }

    [IgnoreMember]
    public bool IsNoProgress => LevelPlaybackIndex is null or [];

    [IgnoreMember]
    public bool IsCompleted => LevelRate == CompletedRate;
}
