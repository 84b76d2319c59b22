namespace Vitrail.Game.Core.Timing;

/// <summary>A task of the scheduler, which ticks about once a second from the moment the launch has succeeded.</summary>
public sealed class ScheduleTask
{
    private readonly int _time;
    private readonly bool _isLoop;
    private readonly Action? _action;
    private int _counter;
    private bool _abort;

    /// <summary>Creating a task schedules it.</summary>
    /// <param name="time">The period, in ticks.</param>
    /// <param name="counter">The ticks that count as already gone by.</param>
    public ScheduleTask(int time, bool isLoop, Action? action, string name = nameof(ScheduleTask), int counter = 0)
    {
        _time = time;
        _isLoop = isLoop;
        _action = action;
        _counter = counter;
        ScheduleModel.Instance.Add(this);
        DebugLogger.Log($"{name} Created", "Schedule");
    }

    /// <summary>Schedules an action for every so many ticks.</summary>
    public static ScheduleTask Every(int ticks, Action action, string name = nameof(ScheduleTask)) =>
        new(ticks, isLoop: true, action, name);

    /// <summary>The task does not run again.</summary>
    public void Abort() => _abort = true;

    /// <summary>One tick. Answers whether the task stays scheduled.</summary>
    internal bool Polling()
    {
        if (++_counter < _time)
        {
            return true;
        }

        if (_abort)
        {
            return false;
        }

        _counter = 0;
        try
        {
            _action?.Invoke();
        }
        catch (Exception error)
        {
            // The tasks after this one include the saves, which must not starve.
            Log.Exception(error);
        }

        return _isLoop;
    }
}
