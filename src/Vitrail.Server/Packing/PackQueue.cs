namespace Vitrail.Server.Packing;

/// <summary>
/// Does the heavy work on a few threads of low priority, so that it takes neither the thread pool nor the processor from the game.
/// Whoever asks for work that is already waiting or under way shares its result.
/// </summary>
internal sealed class PackQueue(int maxThreads) : IAsyncDisposable
{
    private readonly Lock _gate = new();
    private readonly PriorityQueue<Job, (Urgency, long Order)> _waiting = new();
    private readonly Dictionary<string, Job> _open = [];
    private readonly CancellationTokenSource _stopping = new();
    private long _submitted;
    private int _threads;

    public Task<byte[]> Run(string key, Urgency urgency, Func<CancellationToken, byte[]> work)
    {
        lock (_gate)
        {
            _stopping.Token.ThrowIfCancellationRequested();
            if (_open.TryGetValue(key, out var job))
            {
                return job.Result.Task;
            }

            _open[key] = job = new Job(key, work);
            _waiting.Enqueue(job, (urgency, _submitted++));
            if (_threads < maxThreads)
            {
                _threads++;
                Helpers.Start("Packer", Work);
            }

            return job.Result.Task;
        }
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
    }

    private void Work()
    {
        while (Next() is { } job)
        {
            try
            {
                _stopping.Token.ThrowIfCancellationRequested();
                var bytes = job.Work(_stopping.Token);
                Close(job).SetResult(bytes);
            }
            catch (Exception error)
            {
                Close(job).SetException(error);
            }
        }
    }

    private Job? Next()
    {
        lock (_gate)
        {
            if (!_waiting.TryDequeue(out var job, out _))
            {
                _threads--;
            }

            return job;
        }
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

    private sealed record Job(string Key, Func<CancellationToken, byte[]> Work)
    {
        public TaskCompletionSource<byte[]> Result { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
