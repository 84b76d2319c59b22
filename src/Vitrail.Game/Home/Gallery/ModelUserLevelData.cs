using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Gallery;

/// <summary>Swaps a picture for the player's own record of it, so that views show the player's progress.</summary>
public sealed class ModelUserLevelData : Singleton<ModelUserLevelData>
{
    public LevelData ConvertToUserLevelData(LevelData level) => GetLevelData(level.LevelUuid) ?? level;

    public LevelData? GetLevelData(string uuid) => GalleryModel.Instance.GetLevelData(uuid);
}
