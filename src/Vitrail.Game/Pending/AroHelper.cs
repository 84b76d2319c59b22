/*
 * Passes the revenue parameters straight on to EventTracker and keeps nothing itself.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class AroHelper : Singleton<AroHelper>
{
    public void SendAro(EventParameters revenues) => EventTracker.SendRevenueToAro(revenues);
}
