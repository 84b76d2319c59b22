namespace Vitrail.Game.Discovery.Community;

/// <summary>The list of claimed bonus pictures, and the fetching of pictures that are known only by their uuids.</summary>
public static class CommunityUtility
{
    private const string ListKey = "KEY_COMMUNITY_BONUS_UUID_LIST";
    private const int Attempts = 10;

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

    /// <summary>The records that arrived, by uuid. The gallery keeps only those that have progress.</summary>
    public static async Task<Dictionary<string, LevelData>> FetchLevelsAndCacheMulti(IEnumerable<string> uuids)
    {
        var levels = new Dictionary<string, LevelData>();
        if (Tidy(uuids) is not { Count: > 0 } wanted)
            return levels;

        var request = GetRequestConfig.ForApi(CollectionApi.GetUrlMultiLevelInfo(string.Join(',', wanted)), Attempts);
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } reply || await PictureRecords.Decode(reply) is not { } records)
            return levels;

        foreach (var level in records.Usable().Select(Merge))
        {
            GallerySystem.Instance.PreAddLevel(level);
            await GallerySystem.Instance.CheckAndSaveLevel(level);
            levels[level.LevelUuid] = level;
        }

        return levels;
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

    private static List<string> Tidy(IEnumerable<string> uuids) => [.. uuids.Where(uuid => uuid.Length > 0).Distinct()];

    private static LevelData Merge(LibraryLevelStruct record)
    {
        var (level, sent) = (record.ToLevelData().WithTextsOf(record), record.ToNewLevelData());
        level.LevelThumbUrl = sent.LevelThumbUrl is { Length: > 0 } ? sent.LevelThumbUrl : level.LevelThumbUrl;
        level.LevelDataUrl = sent.LevelDataUrl is { Length: > 0 } ? sent.LevelDataUrl : level.LevelDataUrl;
        (level.LevelSize, level.LevelColor, level.LevelLock) = (sent.LevelSize, sent.LevelColor, sent.LevelLock);
        (level.LevelOnlineDate, level.LevelTag) = (sent.LevelOnlineDate, LevelTagType.None);
        return level;
    }
}
