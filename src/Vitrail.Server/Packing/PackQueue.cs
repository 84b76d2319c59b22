namespace Vitrail.Server.Packing;

/// <summary>
/// Does the heavy work on a few threads of low priority, so that it takes neither the thread pool nor the processor from the game.
/// Whoever asks for work that is already waiting or under way shares its result. Work that starts while nothing else waits is offered
/// a few more such threads to help it, so that what one player waits for comes sooner; when much is asked at once, it is done as
/// before, a few at a time. Work that everyone who asked for it has stopped waiting for before it started is dropped.
/// </summary>
internal sealed class PackQueue(int maxThreads, int helpers = 0) : IAsyncDisposable
{
    private readonly Helpers? _helpers = helpers > 0 ? new Helpers(helpers) : null;
    private readonly Lock _gate = new();
    private readonly PriorityQueue<Job, (Urgency, long Order)> _waiting = new();
    private readonly Dictionary<string, Job> _open = [];
    private readonly CancellationTokenSource _stopping = new();
    private long _submitted;
    private int _threads;

    /// <param name="work">Given the helpers, if it may have them, and what tells it to stop.</param>
    /// <param name="waiting">Cancelled when the one who asks stops waiting, as a client that has gone away.</param>
    public Task<byte[]> Run(
        string key, Urgency urgency, Func<TaskScheduler?, CancellationToken, byte[]> work, CancellationToken waiting = default)
    {
        Job? job;
        lock (_gate)
        {
            _stopping.Token.ThrowIfCancellationRequested();
            if (!_open.TryGetValue(key, out job))
            {
                _open[key] = job = new Job(key, work);
                _waiting.Enqueue(job, (urgency, _submitted++));
                if (_threads < maxThreads)
                {
                    _threads++;
                    Helpers.Start("Packer", Work);
                }
            }

            job.Waiters++;
        }

        if (!waiting.CanBeCanceled)
        {
            return job.Result.Task;
        }

        // Registered after the wait, so that it runs first, before anyone hears that this one has gone.
        var result = job.Result.Task.WaitAsync(waiting);
        return Awaited(result, waiting.Register(() => Leave(job)));
    }

    /// <summary>Drops what is waiting, and completes when what is under way has ended.</summary>
    public async ValueTask DisposeAsync()
    {
        Task[] open;
        lock (_gate)
        {
            _stopping.Cancel();
            open = [.. _open.Values.Select(job => job.Result.Task)];
        }

        await Task.WhenAll(open).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _helpers?.Dispose();
    }

    private void Work()
    {
        while (Next() is var (job, alone) && job is not null)
        {
            try
            {
                _stopping.Token.ThrowIfCancellationRequested();
                var bytes = job.Work(alone ? _helpers : null, _stopping.Token);
                Close(job).SetResult(bytes);
            }
            catch (Exception error)
            {
                Close(job).SetException(error);
            }
        }
    }

    private static async Task<byte[]> Awaited(Task<byte[]> result, CancellationTokenRegistration leaving)
    {
        await using (leaving)
        {
            return await result;
        }
    }

    private (Job? Job, bool Alone) Next()
    {
        lock (_gate)
        {
            Job? job;
            while (_waiting.TryDequeue(out job, out _) && job.IsDropped)
            {
            }

            if (job is null)
            {
                _threads--;
            }
            else
            {
                job.IsStarted = true;
            }

            return (job, _waiting.Count == 0);
        }
    }

    // Once nobody waits for work that has not started, it is not worth a packer's time.
    private void Leave(Job job)
    {
        lock (_gate)
        {
            if (--job.Waiters > 0 || job.IsStarted || job.IsDropped)
            {
                return;
            }

            job.IsDropped = true;
            _open.Remove(job.Key);
        }

        job.Result.TrySetCanceled();
    }

    // Closed before anyone hears of it, so that asking again after a failure really tries again.
    private TaskCompletionSource<byte[]> Close(Job job)
    {
        lock (_gate)
        {
            _open.Remove(job.Key);
            return job.Result;
        }
    }

    private sealed record Job(string Key, Func<TaskScheduler?, CancellationToken, byte[]> Work)
    {
        public TaskCompletionSource<byte[]> Result { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>These three change under the queue's lock.</summary>
        public int Waiters { get; set; }

        public bool IsStarted { get; set; }

        public bool IsDropped { get; set; }
    }
}
