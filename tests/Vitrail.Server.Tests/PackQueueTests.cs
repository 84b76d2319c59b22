/*
 * Runs PackQueue with a single packing thread, so the order of work can be observed. Most tests
 * call Occupy first, which returns once a background job holds that thread, then queue their own
 * work and set the returned source to let it start. The source must be set before results are
 * awaited, or the wait would never end.
 */
using System.Collections.Concurrent;
using Vitrail.Server.Packing;

namespace Vitrail.Server.Tests;

public sealed class PackQueueTests
{
    [Fact]
    public async Task WorkIsSharedAndTheUrgentGoesFirst()
    {
        await using var queue = new PackQueue(maxThreads: 1);
        var release = await Occupy(queue);
        var done = new ConcurrentQueue<string>();

        var results = Task.WhenAll(
            Ask("a", Urgency.Thumbnail), Ask("b", Urgency.Thumbnail), Ask("a", Urgency.Thumbnail), Ask("c", Urgency.Archive));
        release.SetResult();
        await results;

        // Four requests give three runs: both for "a" share one. The archive overtakes the
        // thumbnails, which keep the order they were asked in.
        Assert.Equal(["c", "a", "b"], done);

        Task<byte[]> Ask(string key, Urgency urgency) => queue.Run(key, urgency, (_, _) =>
        {
            done.Enqueue(key);
            return [];
        });
    }

    [Fact]
    public async Task FailedWorkIsTriedAgain()
    {
        await using var queue = new PackQueue(maxThreads: 1);

        await Assert.ThrowsAsync<IOException>(() => queue.Run("a", Urgency.Archive, (_, _) => throw new IOException()));

        // The failure must not be kept as the result for the key.
        Assert.Equal([7], await queue.Run("a", Urgency.Archive, (_, _) => [7]));
    }

    [Fact]
    public async Task WorkThatEveryoneStoppedWaitingForBeforeItStartedIsDropped()
    {
        await using var queue = new PackQueue(maxThreads: 1);
        var release = await Occupy(queue);
        var done = new ConcurrentQueue<string>();
        using var gone = new CancellationTokenSource();
        using var staying = new CancellationTokenSource();

        var abandoned = Ask("a", gone.Token);
        // One of the two callers for "b" stays, so that work must still run.
        var shared = (Ask("b", gone.Token), Ask("b", staying.Token));
        // Cancelled while the thread is still held, so neither piece of work can have started.
        gone.Cancel();
        release.SetResult();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => shared.Item1);
        Assert.Equal([1], await shared.Item2);
        Assert.Equal([2], await Ask("a", CancellationToken.None));
        Assert.Equal(["b", "a"], done);

        Task<byte[]> Ask(string key, CancellationToken waiting) => queue.Run(key, Urgency.Archive, (_, _) =>
        {
            done.Enqueue(key);
            // The result is the number of runs so far, so 1 for "b" and 2 for the later "a" show
            // that the abandoned "a" never ran.
            return [(byte)done.Count];
        }, waiting);
    }

    [Fact]
    public async Task StoppingWaitsForTheWorkUnderWayAndDropsTheRest()
    {
        var queue = new PackQueue(maxThreads: 1);
        var release = await Occupy(queue);
        var waiting = queue.Run("a", Urgency.Archive, (_, _) => []);

        var stopping = queue.DisposeAsync();
        // The job from Occupy is still running, so disposal cannot have finished.
        Assert.False(stopping.IsCompleted);
        release.SetResult();
        await stopping;

        await Assert.ThrowsAsync<OperationCanceledException>(() => waiting);
    }

    [Fact]
    public async Task OnlyWorkThatStartsWhileNothingElseWaitsHasHelpers()
    {
        await using var queue = new PackQueue(maxThreads: 1, helpers: 2);
        var release = await Occupy(queue);

        var results = Task.WhenAll(Ask("a"), Ask("b"));
        release.SetResult();

        // "a" starts while "b" waits and gets no helpers; "b" starts with nothing behind it.
        Assert.Equal([[0], [3]], await results);

        // The helpers and the packer's own thread.
        Task<byte[]> Ask(string key) =>
            queue.Run(key, Urgency.Archive, (helpers, _) => [(byte)(helpers?.MaximumConcurrencyLevel ?? 0)]);
    }

    private static async Task<TaskCompletionSource> Occupy(PackQueue queue)
    {
        // Without this option the test could continue on the packer's thread inside SetResult, and
        // the job would not get to its wait.
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new TaskCompletionSource();
        _ = queue.Run("busy", Urgency.Background, (_, _) =>
        {
            started.SetResult();
            release.Task.Wait();
            return [];
        });
        await started.Task;
        return release;
    }
}
