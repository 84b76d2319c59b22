using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Gallery;

/// <summary>The player's own pictures: the record of each, and the order of those in progress and of the completed ones.</summary>
public sealed class GalleryModel : BaseModel
{
    /// <summary>Uuids, the most recently saved first.</summary>
    public List<string> LevelInProgress { get; private set; } = [];

    /// <summary>Uuids, the most recently completed first.</summary>
    public List<string> ListCompleted { get; private set; } = [];

    public List<string> ListFavourite { get; private set; } = [];

    public Dictionary<string, LevelData> LevelDataDict { get; private set; } = [];

    public void InitGalleryData(UserPlayedData data, NetworkSystem networkSystem, CacheSystem cacheSystem)
    {
        LevelInProgress = data.LevelInProgress ?? [];
        ListCompleted = data.LevelCompleted ?? [];
        ListFavourite = data.LevelFavourites ?? [];
        LevelDataDict = data.LevelDataDict ?? [];
        foreach (var level in LevelDataDict.Values)
        {
            level.NetworkSystem = networkSystem;
            level.CacheSystem = cacheSystem;
        }
    }

    /// <summary>Files a picture by its progress: completed, in progress, or out of the gallery when nothing is painted.</summary>
    public void UpdateLevel(LevelData level)
    {
        var save = level.LevelSave ?? throw new ArgumentException("The picture has no progress record.", nameof(level));
        var uuid = level.LevelUuid;
        LevelInProgress.Remove(uuid);
        if (save.IsNoProgress)
        {
            ListCompleted.Remove(uuid);
            if (!ListFavourite.Contains(uuid))
            {
                LevelDataDict.Remove(uuid);
            }
        }
        else if (!save.IsCompleted)
        {
            ListCompleted.Remove(uuid);
            LevelInProgress.Insert(0, uuid);
            LevelDataDict[uuid] = level;
        }
        else if (!ListCompleted.Contains(uuid))
        {
            ListCompleted.Insert(0, uuid);
            LevelDataDict[uuid] = level;
        }
    }

    /// <summary>The model's own containers, not copies.</summary>
    public UserPlayedData GetUserPlayedData() => new()
    {
        LevelInProgress = LevelInProgress,
        LevelCompleted = ListCompleted,
        LevelDataDict = LevelDataDict,
        LevelFavourites = ListFavourite,
    };

    /// <summary>For a picture that the gallery does not hold, a new empty progress that is not kept.</summary>
    public LevelSaveData? GetLevelSaveData(string uuid) => GetLevelData(uuid) is { } level ? level.LevelSave : new LevelSaveData();

    public LevelData? GetLevelData(string uuid) => LevelDataDict.GetValueOrDefault(uuid);

    public LevelData? GetGalleryInProgressByIndex(int index) => GetByIndex(LevelInProgress, index);

    public LevelData? GetGalleryCompletedByIndex(int index) => GetByIndex(ListCompleted, index);

    /// <summary>Takes in a picture that is being opened, unless there is a record of it already.</summary>
    public void PreAddLevel(LevelData level) => LevelDataDict.TryAdd(level.LevelUuid, level);

    public void SetLevelDataOnly(LevelData? level)
    {
        if (level is { LevelUuid.Length: > 0 })
        {
            LevelDataDict[level.LevelUuid] = level;
        }
    }

    public List<LevelData> GetAllRegisteredLevel() => [.. LevelDataDict.Values];

    private LevelData? GetByIndex(List<string> uuids, int index) => uuids.ElementAtOrDefault(index) is { } uuid ? GetLevelData(uuid) : null;
}
