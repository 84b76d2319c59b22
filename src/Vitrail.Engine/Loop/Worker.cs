namespace Vitrail.Engine.Loop;

/// <summary>Hands work to the thread pool. Awaiting it from the main loop resumes on the main loop.</summary>
public static class Worker
{
    private static int _outstanding;

    /// <summary>
    /// Jobs that have not ended. A job stops counting only after its awaiting code has been posted to the loop, so with no job
    /// outstanding and nothing posted, the game is waiting for time alone.
    /// </summary>
    public static int Outstanding => Volatile.Read(ref _outstanding);

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

#pragma warning disable RS0030 // This is the one way onto a worker, and it counts the job.
    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));
#pragma warning restore RS0030

    /// <summary>Counts a task that runs off the loop as a job.</summary>
    public static Task<T> Track<T>(Task<T> task)
    {
        Interlocked.Increment(ref _outstanding);
        var result = new TaskCompletionSource<T>();
        task.ContinueWith(
            finished =>
            {
                result.SetFromTask(finished);
                Interlocked.Decrement(ref _outstanding);
            },
            TaskScheduler.Default);
        return result.Task;
    }
}
