namespace Vitrail.Game.Core.Container;

/// <summary>Runs the lists of the start-up so that no frame grows long and no failure stops the rest.</summary>
internal static class InitRunner
{
    private const int BatchSize = 4;

    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>Runs the actions in order, a few in each frame.</summary>
    public static async Task RunBatchedInitAsync(string stage, params Action[] actions)
    {
        var (batchStart, inBatch) = (Clock.Elapsed, 0);
        foreach (var (index, action) in actions.Index())
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error($"Init failed at {stage}[{index}]: {error}");
            }

            if (index < actions.Length - 1 && (++inBatch >= BatchSize || Clock.Elapsed - batchStart >= FrameBudget))
            {
                await Wait.NextFrame();
                (batchStart, inBatch) = (Clock.Elapsed, 0);
            }
        }
    }

    /// <summary>Runs the operations in order, at most so many at a time, and answers whether all ended within the budget.</summary>
    /// <param name="budgetSeconds">
    /// Tested only when an operation ends while others remain; nothing is interrupted. It is game time, so a launch that was
    /// minimised has not run out of it.
    /// </param>
    public static Task<bool> RunThrottledAsync(
        string stage, IReadOnlyList<Func<Task>> operations, int limit, float budgetSeconds = float.PositiveInfinity)
    {
        var outcome = new TaskCompletionSource<bool>();
        var (deadline, next, remaining) = (GameTime.Now + budgetSeconds, 0, operations.Count);
        for (var worker = 0; worker < limit; worker++)
        {
            Work().Forget();
        }

        return outcome.Task;

        async Task Work()
        {
            while (remaining > 0 && GameTime.Now < deadline)
            {
                if (next == operations.Count)
                {
                    return;
                }

                await RunGuarded(next++);
                remaining--;
            }

            outcome.TrySetResult(remaining == 0);
        }

        async Task RunGuarded(int index)
        {
            try
            {
                await operations[index]();
            }
            catch (Exception error)
            {
                Log.Error($"AsyncInit failed [{stage}][{index}]: {error}");
            }
        }
    }
}
