namespace Vitrail.Game.Core.Timing;

/// <summary>Timers on one clock. Additions and removals wait for the start of the next pass, so handlers may make them freely.</summary>
internal sealed class TimerInfos
{
    private readonly List<TimerInfo> _running = [];
    private readonly List<TimerInfo> _added = [];
    private readonly HashSet<int> _removed = [];

    public int Add(TimerInfo timer)
    {
        _added.Add(timer);
        return timer.Id;
    }

    public void Remove(int id) => _removed.Add(id);

    public void Execute(double now)
    {
        _running.AddRange(_added);
        _added.Clear();
        if (_removed.Count > 0)
        {
            _running.RemoveAll(timer => _removed.Contains(timer.Id));
            _removed.Clear();
        }

        foreach (var timer in _running)
        {
            if (!timer.Execute(now))
            {
                Remove(timer.Id);
            }
        }
    }
}
