/*
 * Accepts a level for a progress check and leaves it unchanged.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class LevelAnimateMgr : Singleton<LevelAnimateMgr>
{
    public void CheckLevelProgress(LevelData level) { }
}
