/*
 * Has OptimizeSystem update its settings as one synchronous step of the launch.
 */
using Vitrail.Game.Content.Tuning;

namespace Vitrail.Game.Composition.Launch;

internal sealed class GameTaskApplyOptimize : ITask
{
    protected override Task RunAsync()
    {
        OptimizeSystem.Instance.UpdateSettings();
        return Task.CompletedTask;
    }
}
