namespace Vitrail.Game.Composition.Launch;

/// <summary>Runs the launch's tasks strictly one after the other, each the moment the one before it finishes.</summary>
public sealed class GameTaskMgr : Singleton<GameTaskMgr>
{
    private readonly Queue<ITask> _taskQueue = [];
    private ITask? _currentTask;

    public bool IsFinish => !IsBusy && _taskQueue.Count == 0;

    private bool IsBusy => _currentTask is { IsFinish: false };

    /// <summary>On an idle queue the task starts inside this call.</summary>
    public void AddTask(ITask task)
    {
        _taskQueue.Enqueue(task);
        Update();
    }

    /// <summary>Starts the next task if none is running. A task that finishes at once calls this again from within.</summary>
    public void Update()
    {
        if (!IsBusy && _taskQueue.TryDequeue(out _currentTask))
        {
            _currentTask.Run();
        }
    }
}
