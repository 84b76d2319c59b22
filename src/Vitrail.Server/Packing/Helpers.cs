using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vitrail.Server.Packing;

/// <summary>
/// A few threads of low priority on which a packer's thread may run parts of its picture beside itself. They start when first needed
/// and then wait for more. A packer's thread does its own share too, so it never waits for them to be free.
/// </summary>
internal sealed class Helpers(int threads) : TaskScheduler, IDisposable
{
    private const int Niceness = 12;

    private readonly BlockingCollection<Task> _tasks = [];
    private int _started;
    private int _finished;

    /// <summary>The helpers and the thread that asks them.</summary>
    public override int MaximumConcurrencyLevel => threads + 1;

    /// <summary>How many parts the helpers have done and let go of, each before it waits for more.</summary>
    public int Finished => Volatile.Read(ref _finished);

    /// <summary>Starts a thread of low priority.</summary>
    public static void Start(string name, Action work) => new Thread(() =>
    {
        // Linux ignores a managed thread's priority, but there niceness belongs to the calling thread alone.
        if (OperatingSystem.IsLinux())
        {
            _ = Nice(Niceness);
        }

        work();
    })
    { Name = name, IsBackground = true, Priority = ThreadPriority.BelowNormal }.UnsafeStart();

    public void Dispose() => _tasks.CompleteAdding();

    protected override void QueueTask(Task task)
    {
        _tasks.Add(task);
        if (_started < threads && Interlocked.Increment(ref _started) <= threads)
        {
            Start("Packing helper", Work);
        }
    }

    // Whoever waits for a part that has not begun does it itself.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _tasks.ToArray();

    [DllImport("libc", EntryPoint = "nice")]
    private static extern int Nice(int increment);

    private void Work()
    {
        while (RunNext())
        {
            Interlocked.Increment(ref _finished);
        }
    }

    // The task is a local of a frame that ends with it, so a helper that waits holds nothing of the picture that it helped with.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool RunNext()
    {
        if (!_tasks.TryTake(out var task, Timeout.Infinite))
        {
            return false;
        }

        TryExecuteTask(task);
        return true;
    }
}
