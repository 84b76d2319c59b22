/*
 * Keeps the uuid by which LoadingController finds the picture's record, and a flag it raises while
 * its page is up.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Painting.Opening;

/// <summary>Which picture the loading page is for.</summary>
public sealed class ModelLoading : Singleton<ModelLoading>
{
    public bool IsShowLoading { get; set; }

    public string LevelUUID { get; set; } = "";

    public LevelData? GetCurrentLevelData() => ModelUserLevelData.Instance.GetLevelData(LevelUUID);
}
