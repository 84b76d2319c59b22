using System.Diagnostics;

namespace Vitrail.Benchmarks.Harness;

/// <summary>What the game's process did while something went on in a real window.</summary>
/// <param name="DrawnMilliseconds">Of each frame that was drawn: from its input to its presentation, without the wait for the next.</param>
/// <param name="AllocatedBytes">Of each frame, on the main loop. A script that awaits in every frame adds to it.</param>
/// <param name="CorePercent">The processor time of all threads, the renderer's and the server's too, as a share of one core.</param>
internal sealed record Recording(IReadOnlyList<double> DrawnMilliseconds, IReadOnlyList<double> AllocatedBytes, double CorePercent)
{
    /// <summary>Room for ten minutes, so that recording allocates nothing itself.</summary>
    private const int UsualFrames = 36_000;

    public static double ResidentMegabytes => Environment.WorkingSet / (1024.0 * 1024);

    public static async Task<Recording> Of(GameDriver game, Func<Task> activity)
    {
        var (drawn, allocated) = (new List<double>(UsualFrames), new List<double>(UsualFrames));
        var (started, processorTime) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        game.Window.FrameEnded += Note;
        await activity();
        game.Window.FrameEnded -= Note;
        var cores = (Environment.CpuUsage.TotalTime - processorTime) / Stopwatch.GetElapsedTime(started);
        return new Recording(drawn, allocated, 100 * cores);

        void Note(TimeSpan took, bool wasDrawn)
        {
            if (wasDrawn)
                drawn.Add(took.TotalMilliseconds);
            var allocatedNow = GC.GetAllocatedBytesForCurrentThread();
            allocated.Add(allocatedNow - allocatedBefore);
            allocatedBefore = allocatedNow;
        }
    }
}
