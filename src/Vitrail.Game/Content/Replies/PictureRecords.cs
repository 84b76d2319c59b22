using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Content.Replies;

/// <summary>Turns the server's picture records into <see cref="LevelData"/>.</summary>
public static class PictureRecords
{
    /// <summary>
    /// Decodes a page of pictures on a worker, with at most the records that it asked for; none when it is unreadable, as
    /// <see cref="ListReply{T}"/> says.
    /// </summary>
    public static Task<ListReply<LibraryLevelStruct>?> Decode(byte[] reply, int asked) => ListReply<LibraryLevelStruct>.Read(reply, asked);

    extension(UtilEngine)
    {
        /// <summary>
        /// The pictures of a list reply, for features that keep lists of their own. None when the reply is no list of pictures.
        /// </summary>
        public static async Task<List<LevelData>?> GetLevelData(byte[] reply, int asked, bool useOfflineCache) =>
            (await Decode(reply, asked))?.Records.Select(record => record.ToLevelData(useOfflineCache)).ToList();
    }

    /// <summary>The gallery's own object when it holds the picture, with the record's categories and tag; else a new one.</summary>
    /// <param name="record">One of the records of a <see cref="ListReply{T}"/>.</param>
    public static LevelData ToLevelData(this LibraryLevelStruct record, bool useOfflineCache = false)
    {
        var level = GallerySystem.Instance.TryGetLevelData(record.paint_stamp ?? "") ?? record.ToNewLevelData(useOfflineCache);
        level.CacheSystem = CacheSystem.Instance;
        level.NetworkSystem = NetworkSystem.Instance;
        level.LevelAllCategories = record.cell_titles;
        level.LevelTag = AppUtil.GetLevelTagType(record.edge_stamp);
        return level;
    }

    /// <summary>A new picture without progress, whatever the gallery holds.</summary>
    public static LevelData ToNewLevelData(this LibraryLevelStruct record, bool useOfflineCache = false) => new LevelData
    {
        LevelUuid = record.paint_stamp,
        LevelDataUrl = record.compressed_art_v2,
        LevelThumbUrl = record.image512_link,
        LevelAllCategories = record.cell_titles,
        LevelOnlineDate = record.internet_calendar,
        LevelSize = AppUtil.GetLevelSizeType(record.canvas_size),
        LevelColor = AppUtil.GetLevelColorType(record.paint_color),
        LevelLock = AppUtil.GetLevelLockType(record.key_type),
        LevelTag = AppUtil.GetLevelTagType(record.edge_stamp),
        LevelSave = new LevelSaveData(),
        UseOfflineCache = useOfflineCache,
    }.WithTextsOf(record);

    /// <summary>Takes over the record's verse, prayer and video address, and answers the same picture.</summary>
    public static LevelData WithTextsOf(this LevelData level, LibraryLevelStruct record)
    {
        level.DescInfo1 = record.paint_scripture;
        level.DescInfo2 = record.paint_scripture_source;
        level.DescInfo3 = record.paint_prayers;
        level.UrlVideo = record.paint_dynamic_video;
        return level;
    }
}
