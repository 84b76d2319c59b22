using System.Runtime.CompilerServices;
using Vitrail.Server.Packing;

namespace Vitrail.Server.Tests;

public sealed class HelpersTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void AFreeHelperTakesAPartBesideTheCaller()
    {
        using var helpers = new Helpers(threads: 1);
        using var both = new Barrier(2);

        // Each part waits for the other, so they end only if they run at the same time.
        var met = new bool[2];
        Parallel.Invoke(new ParallelOptions { TaskScheduler = helpers },
            () => met[0] = both.SignalAndWait(Patience), () => met[1] = both.SignalAndWait(Patience));

        Assert.Equal([true, true], met);
    }

    [Fact]
    public async Task PartsThatNoHelperIsFreeForAreDoneByTheCaller()
    {
        using var helpers = new Helpers(threads: 1);
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var busy = Task.Factory.StartNew(() =>
        {
            started.Set();
            release.Wait();
        }, CancellationToken.None, TaskCreationOptions.None, helpers);
        started.Wait();

        var caller = 0;
        var threads = new int[64];
        var parts = Task.Run(() =>
        {
            caller = Environment.CurrentManagedThreadId;
            Parallel.For(0, threads.Length, new ParallelOptions { TaskScheduler = helpers },
                part => threads[part] = Environment.CurrentManagedThreadId);
        });

        await parts.WaitAsync(Patience);
        Assert.All(threads, thread => Assert.Equal(caller, thread));
        release.Set();
        await busy;
    }

    [Fact]
    public void AHelperThatWaitsForMoreKeepsNothingOfWhatItDid()
    {
        using var helpers = new Helpers(threads: 1);
        using var done = new ManualResetEventSlim();
        var picture = Help(helpers, done);
        Assert.True(done.Wait(Patience));

        // The part is done once it has set the event, but the helper lets it go only after that, when a busy machine lets it run.
        Assert.True(SpinWait.SpinUntil(() => helpers.Finished == 1, Patience));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(picture.IsAlive);
    }

    // Only the helper's task holds the picture, as its state, the way parallel loops hand out their parts.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Help(Helpers helpers, ManualResetEventSlim done)
    {
        var picture = new byte[4096];
        _ = Task.Factory.StartNew(state =>
        {
            ((byte[])state!)[0]++;
            done.Set();
        }, picture, CancellationToken.None, TaskCreationOptions.None, helpers);
        return new WeakReference(picture);
    }
}
