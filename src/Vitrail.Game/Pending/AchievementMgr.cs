/*
 * Keeps the red-dot state at false, and its Init changes nothing.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class AchievementMgr : Singleton<AchievementMgr>
{
    public void Init() { }

    public bool GetRetDotState() => false;
}
