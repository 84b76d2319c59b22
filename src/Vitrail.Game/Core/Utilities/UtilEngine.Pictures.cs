using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Core.Utilities;

public static partial class UtilEngine
{
    /// <summary>
    /// The pictures of a list reply, for features that keep lists of their own. None when the reply is no list of pictures.
    /// </summary>
    public static async Task<List<LevelData>?> GetLevelData(byte[] reply, bool useOfflineCache) =>
        (await PictureRecords.Decode(reply))?.Usable().Select(record => record.ToLevelData(useOfflineCache)).ToList();
}
