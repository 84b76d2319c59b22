/*
 * Tells whether and how a device is connected to a network.
 */
namespace Vitrail.Engine.Platform;

public enum NetworkReachability
{
    NotReachable,
    Carrier,
    LocalNetwork,
}
