/*
 * Accepts a click on a level, but neither opens it nor invokes onHideResult.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class GamingSystem : BaseSystem
{
    public void OnClickLevelItem(LevelData level, ShowInPage fromPage, string category, int index, Action? onHideResult) { }
}
