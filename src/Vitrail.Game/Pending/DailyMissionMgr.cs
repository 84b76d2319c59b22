/*
 * Accepts calls to start and to refresh, neither of which changes any state.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class DailyMissionMgr : Singleton<DailyMissionMgr>
{
    public void Init() { }

    public void RefreshData() { }
}
