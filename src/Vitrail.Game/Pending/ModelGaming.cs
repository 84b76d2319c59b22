/*
 * Reports no current level and no loading in progress, so readers must handle null; only
 * IsGamingAreaInit can be changed.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ModelGaming : Singleton<ModelGaming>
{
    public LevelData? CurrentLevelData => null;

    public bool IsGamingAreaInit { get; set; }

    public bool LoadLeveling => false;

    public void CheckAndLowMemoryShowGaming() { }
}
