/*
 * Gives null as its Instance, so callers must check before they reach TryBack.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class UILayerController : Component
{
    public static UILayerController? Instance => null;

    public void TryBack() { }
}
