/*
 * Tells the callback of HttpMgr.Get how the attempt ended: success comes with bytes, fail with an
 * error text.
 */
namespace Vitrail.Game.Content.Network;

public enum eHttpState
{
    none = 0,
    success = 1,
    fail = 2,
}
