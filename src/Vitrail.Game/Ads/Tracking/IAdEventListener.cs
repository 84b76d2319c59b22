/*
 * Receives each event that AdEventTracker passes to its listeners.
 */
namespace Vitrail.Game.Ads.Tracking;

public interface IAdEventListener
{
    void OnAdEvent(AdEventData data);
}
