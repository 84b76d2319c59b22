using System.Diagnostics.CodeAnalysis;
using MessagePack;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Thumbnails;

namespace Vitrail.Game.Content.Records;

/// <summary>
/// One picture of the catalogue. Once the gallery holds a picture, every list shows the gallery's object for it, so progress
/// saved anywhere shows everywhere. The keys are the positions in the gallery file: append, never reorder.
/// </summary>
[MessagePackObject]
public sealed class LevelData
{
    [Key(0), AllowNull]
    public string LevelUuid { get; set => field = value ?? ""; } = "";

    /// <summary>Address of the picture's archive.</summary>
    [Key(1)]
    public string? LevelDataUrl { get; set; }

    [Key(2)]
    public string? LevelThumbUrl { get; set; }

    /// <summary>The titles of the picture's categories, separated by commas.</summary>
    [Key(3)]
    public string? LevelAllCategories { get; set; }

    /// <summary>Seconds since 1970, read as a calendar date without any time-zone conversion.</summary>
    [Key(4)]
    public long LevelOnlineDate { get; set; }

    [Key(5)]
    public LevelSizeType LevelSize { get; set; }

    [Key(6)]
    public LevelColorType LevelColor { get; set; }

    [Key(7)]
    public LevelLockType LevelLock { get; set; }

    [Key(8)]
    public LevelTagType LevelTag { get; set; }

    /// <summary>The player's progress. Rows that stand for no picture, such as a month header, have none.</summary>
    [Key(9)]
    public LevelSaveData? LevelSave { get; set; }

    /// <summary>The picture's verse.</summary>
    [Key(10)]
    public string? DescInfo1 { get; set; }

    /// <summary>Where the verse is from.</summary>
    [Key(11)]
    public string? DescInfo2 { get; set; }

    /// <summary>The picture's prayer.</summary>
    [Key(12)]
    public string? DescInfo3 { get; set; }

    [Key(13)]
    public string? UrlVideo { get; set; }

    /// <summary>The thumbnail changed with new progress; the cell that shows the new one clears this.</summary>
    [IgnoreMember]
    public bool isDirty { get; set; }

    /// <summary>The picture's cell has been reported as seen.</summary>
    [IgnoreMember]
    public bool IsExposed { get; set; }

    /// <summary>The thumbnail may come from the seed data packaged with the game.</summary>
    [IgnoreMember]
    public bool UseOfflineCache { get; set; }

    /// <summary>When the "For You" merge placed the picture in the library, in seconds since 1970; 0 when it did not.</summary>
    [IgnoreMember]
    public long ForYouCacheTime { get; set; }

    /// <summary>What the thumbnail loads through; the container's own when not set.</summary>
    [IgnoreMember]
    public NetworkSystem? NetworkSystem { get; set; }

    /// <inheritdoc cref="NetworkSystem"/>
    [IgnoreMember]
    public CacheSystem? CacheSystem { get; set; }

    /// <summary>Made on first use, and kept even if <see cref="LevelThumbUrl"/> changes.</summary>
    [IgnoreMember]
    public ThumbnailItem Thumbnail => field ??= CacheSystem is null || NetworkSystem is null
        ? ModelThumbnail.Instance.GetThumbnailItem(LevelThumbUrl, UseOfflineCache, LevelUuid)
        : ModelThumbnail.Instance.GetThumbnailItem(LevelThumbUrl, CacheSystem, NetworkSystem, UseOfflineCache, LevelUuid);

    /// <summary><see cref="LevelSave"/> for code that knows it holds a real picture: an empty one is made when there is none.</summary>
    [IgnoreMember]
    public LevelSaveData Progress => LevelSave ??= new LevelSaveData();

    /// <summary><see cref="LevelOnlineDate"/> as a calendar date, the same in every time zone.</summary>
    [IgnoreMember]
    public DateTime OnlineDate => DateTime.SpecifyKind(UtilTime.GetDateTime(LevelOnlineDate), DateTimeKind.Utc);

    /// <summary>Called after the progress fields were updated. Nothing is derived from them, so there is nothing to refresh.</summary>
    public void OnChanged()
    {
    }
}
