/*
 * Counts overlapping pauses and announces only the first pause and the last resume, to the scene
 * before the subscribers. Quitting takes a pause of its own. Unfinished tasks keep GameRuns true
 * despite a pause, so that MainLoop goes on running the frames they may wait for.
 */
namespace Vitrail.Engine.Loop;

/// <summary>The state behind <see cref="App"/>.</summary>
internal sealed class Lifecycle
{
    private readonly List<Task> _unfinished = [];
    private int _pauses;

    public event Action? LowMemory;

    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public bool IsPaused => _pauses > 0;

    public bool IsQuitting { get; private set; }

    public bool IsFinishing
    {
        get
        {
            _unfinished.RemoveAll(static task => task.IsCompleted);
            return _unfinished.Count > 0;
        }
    }

    public bool GameRuns => IsFinishing || !IsPaused;

    public IDisposable Pause()
    {
        if (_pauses++ == 0)
        {
            MainLoop.Current.Input.ReleasePointers();
            Announce(paused: true);
        }
        return new PauseHandle(this);
    }

    public void Quit()
    {
        if (IsQuitting)
            return;
        // Set before pausing, so that pause handlers already see it and a nested call returns at
        // once.
        IsQuitting = true;
        // The handle is dropped, so this pause is never lifted and no resume is announced after
        // quitting.
        Pause();
        Scene.Graph.Broadcast(true, static (target, _) => target.RaiseQuit());
        Guard.Run(Quitting);
    }

    public Task FinishFirst(Task task)
    {
        _unfinished.Add(task);
        return task;
    }

    public void RaiseLowMemory() => Guard.Run(LowMemory);

    private void Resume()
    {
        if (--_pauses == 0)
            Announce(paused: false);
    }

    private void Announce(bool paused)
    {
        Scene.Graph.Broadcast(paused, static (target, value) => target.RaisePause(value));
        Guard.Run(paused, PauseChanged);
        Scene.RequestRedraw();
    }

    private sealed class PauseHandle(Lifecycle owner) : IDisposable
    {
        /// <summary>
        /// Without this, a second Dispose would end a pause that another holder still needs.
        /// </summary>
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            owner.Resume();
        }
    }
}
