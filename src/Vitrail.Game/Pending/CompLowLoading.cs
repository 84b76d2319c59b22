/*
 * Gives null as its Instance, so callers must check before they reach Hide.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class CompLowLoading : Component
{
    public static CompLowLoading? Instance => null;

    public void Hide() { }
}
