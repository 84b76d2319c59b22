using System.Text;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Discovery.Community;

/// <summary>
/// The server's records of bonus pictures. Those that arrived in this run are at hand, so that a link, its dialog and its claim ask
/// the server once. Those of claimed pictures are kept on the device, apart from the gallery, which keeps only what has been painted:
/// so the bonus tab has its pictures without the server.
/// </summary>
internal static class BonusRecords
{
    private const string StoreKey = "KEY_COMMUNITY_BONUS_RECORDS";

    private static readonly Dictionary<string, LevelData> Levels = [];

    private static Dictionary<string, LibraryLevelStruct> Records => field ??= Load();

    /// <summary>The picture of a record that arrived or was kept, made once for the run.</summary>
    public static LevelData? Get(string uuid)
    {
        if (Levels.TryGetValue(uuid, out var level))
            return level;

        return Records.TryGetValue(uuid, out var record) ? Levels[uuid] = CommunityUtility.Merge(record) : null;
    }

    public static void Arrived(LibraryLevelStruct record, LevelData level)
    {
        Records[level.LevelUuid] = record;
        Levels[level.LevelUuid] = level;
    }

    /// <summary>Keeps the records of the claimed pictures, and no others.</summary>
    public static void Save()
    {
        var claimed = CommunityUtility.LoadBonusUuidList().Where(Records.ContainsKey).Select(uuid => Records[uuid]).ToArray();
        var text = Encoding.UTF8.GetString(UtilSerialize.SerializeUtf8(claimed));
        if (text != Device.Store.GetString(StoreKey, "[]"))
            Device.Store.SetString(StoreKey, text);
    }

    private static Dictionary<string, LibraryLevelStruct> Load()
    {
        var stored = UtilSerialize.DeserializeUtf8<LibraryLevelStruct?[]>(Encoding.UTF8.GetBytes(Device.Store.GetString(StoreKey, "[]")));
        return (ListReply<LibraryLevelStruct>.Of(stored.Data)?.Records ?? [])
            .DistinctBy(record => record.paint_stamp)
            .ToDictionary(record => record.paint_stamp!);
    }
}
