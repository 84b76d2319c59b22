/*
 * Accepts an event name with its parameters and sends nothing.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class EventTrackSystem : BaseSystem
{
    public void SendTrackEvent(string name, Dictionary<string, object?> parameters) { }
}
