using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Discovery.Collections;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Discovery.Community;

/// <summary>The list of claimed bonus pictures, and the fetching of pictures that are known only by their uuids.</summary>
public static class CommunityUtility
{
    private const string ListKey = "KEY_COMMUNITY_BONUS_UUID_LIST";
    private const int Attempts = 10;

    /// <summary>The requests under way, by each uuid that they ask for.</summary>
    private static readonly Dictionary<string, Task> Asking = [];

    public static bool IsBonus(CategoryData category) => category.Uuid == LevelDataList.CommunityBonusUuid;

    /// <summary>Answers the bonus category, which it appends if the list lacks it.</summary>
    public static CategoryData InsertCategoryTab(List<CategoryData> categories)
    {
        if (!categories.Exists(IsBonus))
            categories.Add(CategoryData.Local(LevelDataList.CommunityBonusUuid, "Bonus", "communityBonus/bonusName"));
        return categories.First(IsBonus);
    }

    /// <summary>The claimed uuids, the latest first.</summary>
    public static List<string> LoadBonusUuidList() => PlainJson.JsonDecode(Device.Store.GetString(ListKey, "[]")) is List<object?> items
        ? Tidy(items.OfType<object>().Select(PlainJson.TextOf))
        : [];

    public static void SaveBonusUuidList(IEnumerable<string> uuids) => Device.Store.SetString(ListKey, PlainJson.JsonEncode(Tidy(uuids)));

    public static void AddBonusUuidToPersist(string uuid) => SaveBonusUuidList([uuid, .. LoadBonusUuidList()]);

    /// <summary>A picture that is hidden for being completed is still in the list.</summary>
    public static bool ContainsLevel(LevelDataList levelList, string uuid) => levelList.Holds(uuid);

    public static bool IsAlreadyReceived(string uuid) =>
        LoadBonusUuidList().Contains(uuid) || GalleryModel.Instance.GetLevelData(uuid) is not null;

    public static async Task<LevelData?> GetLevelViaMulti(string uuid) =>
        FromGallery(uuid) ?? (await FetchLevelsAndCacheMulti([uuid])).GetValueOrDefault(uuid);

    /// <summary>
    /// The records of the pictures, by uuid, as far as they arrived in this run or were kept when claimed. The server is asked only
    /// for the others, and once at a time for each.
    /// </summary>
    public static async Task<Dictionary<string, LevelData>> FetchLevelsAndCacheMulti(IEnumerable<string> uuids)
    {
        var wanted = Tidy(uuids);
        var asked = wanted.Where(uuid => BonusRecords.Get(uuid) is null && !Asking.ContainsKey(uuid)).ToList();
        if (asked.Count > 0)
        {
            var request = Ask(asked);
            if (!request.IsCompleted)
                asked.ForEach(uuid => Asking[uuid] = request);
        }

        await Task.WhenAll(wanted.Select(uuid => Asking.GetValueOrDefault(uuid)).OfType<Task>().Distinct());
        return wanted.Select(uuid => (uuid, level: FromGallery(uuid) ?? BonusRecords.Get(uuid)))
            .Where(found => found.level is not null)
            .ToDictionary(found => found.uuid, found => found.level!);
    }

    internal static LevelData? FromGallery(string uuid)
    {
        var level = GalleryModel.Instance.GetLevelData(uuid);
        level?.UseOfflineCache = false;
        return level;
    }

    /// <summary>The uuids of a link, the one named last coming first.</summary>
    internal static List<string> ParseLink(string detail) =>
        Tidy(detail.Split(',', StringSplitOptions.TrimEntries).AsEnumerable().Reverse());

    /// <summary>The gallery's own object when it holds the picture, updated by the record; else a new one.</summary>
    internal static LevelData Merge(LibraryLevelStruct record)
    {
        var (level, sent) = (record.ToLevelData().WithTextsOf(record), record.ToNewLevelData());
        level.LevelThumbUrl = sent.LevelThumbUrl is { Length: > 0 } ? sent.LevelThumbUrl : level.LevelThumbUrl;
        level.LevelDataUrl = sent.LevelDataUrl is { Length: > 0 } ? sent.LevelDataUrl : level.LevelDataUrl;
        (level.LevelSize, level.LevelColor, level.LevelLock) = (sent.LevelSize, sent.LevelColor, sent.LevelLock);
        (level.LevelOnlineDate, level.LevelTag) = (sent.LevelOnlineDate, LevelTagType.None);
        return level;
    }

    private static List<string> Tidy(IEnumerable<string> uuids) => [.. uuids.Where(uuid => uuid.Length > 0).Distinct()];

    private static async Task Ask(List<string> uuids)
    {
        try
        {
            var request = GetRequestConfig.ForApi(
                CollectionApi.GetUrlMultiLevelInfo(string.Join(',', uuids)), Attempts, fromLink: true);
            if (await NetworkSystem.Instance.AsyncGet(request) is not { } reply
                || await PictureRecords.Decode(reply, uuids.Count) is not { } records)
            {
                return;
            }

            var painted = false;
            foreach (var record in records.Records)
            {
                var level = Merge(record);
                BonusRecords.Arrived(record, level);
                painted |= GalleryModel.Instance.GetLevelData(level.LevelUuid) == level;
            }

            // Only a picture that the gallery held can have changed in it: it keeps none without progress.
            if (painted)
                await GallerySystem.Instance.SaveGalleryData();
        }
        finally
        {
            foreach (var uuid in uuids)
                Asking.Remove(uuid);
        }
    }
}
