using System.Collections.Concurrent;

namespace Vitrail.Services.Local;

/// <summary>Runs file jobs off the main loop, one at a time and in the order given. A job that the disk refuses is logged.</summary>
internal sealed class SerialWorker
{
    private readonly ConcurrentQueue<Action> _jobs = new();
    private readonly Lock _turn = new();

    public Task Run(Action job)
    {
        _jobs.Enqueue(job);
        return Worker.Run(Finish);
    }

    /// <summary>Returns when every job given so far has run, on the calling thread if need be.</summary>
    public void Finish()
    {
        lock (_turn)
        {
            while (_jobs.TryDequeue(out var job))
            {
                try
                {
                    job();
                }
                catch (Exception error) when (AtomicFile.IsFileError(error))
                {
                    Log.Warning($"A local service cannot use its file: {error.Message}");
                }
            }
        }
    }
}
