namespace Vitrail.Game.Core.Timing;

/// <summary>The scheduler's tasks, in the order of their creation.</summary>
public sealed class ScheduleModel : BaseModel
{
    private readonly List<ScheduleTask> _scheduleTasks = [];

    internal void Add(ScheduleTask task) => _scheduleTasks.Add(task);

    /// <summary>One tick for every task, those created on the way included.</summary>
    internal void PollingTasks()
    {
        for (var index = 0; index < _scheduleTasks.Count; index++)
        {
            if (!_scheduleTasks[index].Polling())
            {
                _scheduleTasks.RemoveAt(index--);
            }
        }
    }
}
