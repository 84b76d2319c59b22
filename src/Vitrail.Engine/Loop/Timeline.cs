namespace Vitrail.Engine.Loop;

/// <summary>A run of frames with everything that is driven by them: hooks, waits and tweens.</summary>
public sealed class Timeline
{
    /// <summary>Absorbs the rounding of summed frame times, so that 60 frames of 1/60 s make a second.</summary>
    private const double TimeTolerance = 1e-4;

    private readonly List<Waiter> _waiters = [];
    private List<Action> _nextFrame = [];
    private List<Action> _resuming = [];

    internal Timeline()
    {
    }

    public int Frame { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds that this timeline has run.</summary>
    public double Now { get; private set; }

    internal HookRunner Hooks { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Resumes in the next frame. Unlike the other waits it allocates nothing.</summary>
    public NextFrameAwaitable NextFrame() => new(this);

    public Task Frames(int count, CancellationToken cancellation = default)
    {
        var due = Frame + Math.Max(count, 1);
        return Add(() => Frame >= due, cancellation);
    }

    /// <summary>Never ends in the frame in which it began, even for no time at all.</summary>
    public Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        var (frame, due) = (Frame, Now + seconds - TimeTolerance);
        return Add(() => Frame > frame && Now >= due, cancellation);
    }

    public Task Milliseconds(double milliseconds, CancellationToken cancellation = default) => Seconds(milliseconds / 1000, cancellation);

    /// <summary>Tests the condition now and then once a frame.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        !cancellation.IsCancellationRequested && condition() ? Task.CompletedTask : Add(condition, cancellation);

    internal void ResumeNextFrame(Action continuation) => _nextFrame.Add(continuation);

    internal void BeginFrame(float delta)
    {
        Frame++;
        Delta = delta;
        Now += delta;
        (_resuming, _nextFrame) = (_nextFrame, _resuming);
    }

    internal void RunFrame()
    {
        Hooks.RunStarts();
        Hooks.RunUpdates();
        foreach (var continuation in _resuming)
            Guard.Run(continuation);
        _resuming.Clear();
        ReleaseWaiters();
        Tweens.Advance(Delta);
        Hooks.RunStarts();
        Hooks.RunLateUpdates();
    }

    private Task Add(Func<bool> isDue, CancellationToken cancellation)
    {
        var waiter = new Waiter(isDue, cancellation);
        _waiters.Add(waiter);
        return waiter.Task;
    }

    private void ReleaseWaiters()
    {
        // A released waiter resumes its caller at once, which may append new waiters: those are first tested next frame.
        var (count, kept) = (_waiters.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var waiter = _waiters[i];
            if (!waiter.TryRelease())
                _waiters[kept++] = waiter;
        }
        _waiters.RemoveRange(kept, count - kept);
    }

    private sealed class Waiter(Func<bool> isDue, CancellationToken cancellation) : TaskCompletionSource
    {
        public bool TryRelease()
        {
            if (cancellation.IsCancellationRequested)
                return TrySetCanceled(cancellation);
            try
            {
                return isDue() && TrySetResult();
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
        }
    }
}
