/*
 * Reports its function as inactive, and grants nothing when asked to check for pending rewards or
 * treasure.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class PendingRewardManager : Singleton<PendingRewardManager>
{
    public bool IsFunctionActive => false;

    public void CheckAndGrantPendingReward() { }

    public void CheckAndGrantPendingTreasure(string uuid) { }
}
