/*
 * Checks the order in which AdmissionQueue starts waiting requests, by holding each request open
 * on a task source that the test completes by hand.
 */
namespace Vitrail.Game.Tests.Content;

public sealed class AdmissionQueueTests
{
    // Off the test framework's context, continuations run at once, as they do on the main loop.
    [Fact]
    public Task OneMoreThanTheLimitRunsAndWantedRequestsGoFirst() => Task.Run(() =>
    {
        var queue = new AdmissionQueue(limit: 1);
        var running = new OrderedDictionary<string, TaskCompletionSource<int>>();
        foreach (var name in new[] { "first", "second", "scrolled past", "in view" })
        {
            _ = queue.Run(() => (running[name] = new()).Task, isWanted: () => name != "scrolled past");
        }

        Assert.Equal(["first", "second"], running.Keys);

        // A failed request frees its place just as a finished one does, so both waiting requests
        // start, and the wanted one overtakes the one queued before it.
        running["first"].SetException(new IOException());
        running["second"].SetResult(0);

        Assert.Equal(["first", "second", "in view", "scrolled past"], running.Keys);
        Assert.Equal(2, queue.Running);
    });
}
