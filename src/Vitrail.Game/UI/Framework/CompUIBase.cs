/*
 * Passes notifications to a CompNotify that opens and hides with the page, and keeps the ids of
 * its timers in a list. Disabling leaves the timers alone; RemoveTime, a replacement or
 * destruction removes them.
 */
namespace Vitrail.Game.UI.Framework;

/// <summary>A page with view notifications, heard while it is enabled, and repeating timers that end with it.</summary>
public abstract class CompUIBase : UIBaseController
{
    private const int UsualTimerLimit = 10;

    private readonly List<int> _timers = [];
    private readonly CompNotify _notify = new();

    public bool IsDestroy => !IsAlive;

    protected void InitViewListener(NotifyKey key, NotifyHandler handler) => _notify.AddListener(key, handler);

    protected void InitViewListener<T>(NotifyKey key, NotifyHandler<T> handler) => _notify.AddListener(key, handler);

    /// <summary>Starts a timer in place of the one that <paramref name="timerId"/> names.</summary>
    protected void AddEveryTime(int time, TimeHandler handler, ref int timerId) =>
        Replace(ref timerId, TimeMgr.Instance.EveryTime(time, handler));

    /// <inheritdoc cref="AddEveryTime"/>
    protected void AddEveryFrame(int frame, TimeHandler handler, ref int timerId) =>
        Replace(ref timerId, TimeMgr.Instance.EveryFrame(frame, handler));

    protected void RemoveTime(ref int timerId)
    {
        TimeMgr.Instance.Remove(timerId);
        _timers.Remove(timerId);
        // Clears the caller's own variable, so that a later call does not name the removed timer
        // again.
        timerId = -1;
    }

    protected override void OnEnabled() => _notify.Open();

    protected override void OnDisabled() => _notify.Hide();

    /// <summary>
    /// An override must call this base method, or the page's timers are not removed with it.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _timers.ForEach(TimeMgr.Instance.Remove);
        _timers.Clear();
    }

    private void Replace(ref int timerId, int started)
    {
        // The new timer has already started, as its id is an argument; the old id must go before
        // it is overwritten.
        RemoveTime(ref timerId);
        _timers.Add(timerId = started);
        // Only logs: the eleventh timer is kept and runs like the others.
        if (_timers.Count > UsualTimerLimit)
            UtilLog.LogError("定时器开的过多了");
    }
}
