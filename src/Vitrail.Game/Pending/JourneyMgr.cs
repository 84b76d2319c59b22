/*
 * Returns an already completed task from Init, so awaiting it causes no delay.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class JourneyMgr : Singleton<JourneyMgr>
{
    public Task Init() => Task.CompletedTask;
}
