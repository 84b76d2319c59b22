/*
 * Starts the track data manager as the last task of the core launch queue.
 */
using Vitrail.Game.Analytics.Uploading;

namespace Vitrail.Game.Composition.Launch;

internal sealed class GameTaskTrackStart : ITask
{
    protected override Task RunAsync()
    {
        TrackDataMgr.Instance.Start();
        return Task.CompletedTask;
    }
}
