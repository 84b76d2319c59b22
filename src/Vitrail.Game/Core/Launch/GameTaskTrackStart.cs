/*
 * Starts the tracking singleton within the call and returns a completed task.
 */
namespace Vitrail.Game.Core.Launch;

internal sealed class GameTaskTrackStart : ITask
{
    protected override Task RunAsync()
    {
        TrackDataMgr.Instance.Start();
        return Task.CompletedTask;
    }
}
