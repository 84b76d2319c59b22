/*
 * Checks the test driver itself: `Player.Play` runs a function in a game process of its own and
 * brings captured values back, or throws a `PlayException` that tells how the run went wrong. Game
 * time advances in frames, 60 to the second, whatever the real time taken, while `Patience` is
 * measured in real time. Several tests therefore slow down or block the process on purpose and
 * take from seconds to a minute. `StartsGame = false` leaves out the game, so only the services
 * run.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vitrail.Game.Tests.Desktop;

/// <summary>Every other test trusts the driver to keep time, and to fail when it should.</summary>
public sealed class DriverTests
{
    [Fact]
    public async Task CapturedValuesAndTheClockGoFromRunToRun()
    {
        // Auckland is 13 hours ahead of UTC in summer, so 23:59:30 there reads 10:59 in UTC. Sixty
        // seconds and two days later the second run has to begin at 00:00 on the third of the next
        // month, not at the time set here.
        using var player = new Player { StartsGame = false, TimeZone = "Pacific/Auckland", Now = new DateTime(2026, 1, 31, 23, 59, 30) };
        var (greeting, seen) = ("hello", new List<string>());

        await player.Play(async game =>
        {
            seen.Add($"{greeting} {Clock.UtcNow:HH:mm}");
            await game.Seconds(60);
            game.SkipTime(TimeSpan.FromDays(2));
        });
        await player.Play(async game =>
        {
            await game.Frames();
            seen.Add($"{Clock.Now:MM-dd HH:mm}");
        });

        Assert.Equal(["hello 10:59", "02-03 00:00"], seen);
    }

    [Fact]
    public async Task ARunFailsOnALoggedErrorAMissingTextAndACoveredButton()
    {
        using var player = new Player { StartsGame = false };
        var failure = await Assert.ThrowsAsync<PlayException>(() => player.Play(async game =>
        {
            // The exemption goes by the text of the message: "expected trouble" is let through, "a
            // surprise" is not.
            game.AllowErrors("expected");
            Log.Error("expected trouble");
            Log.Error("a surprise");
            Texts.Get("no/such/key");
            // The cover comes after the button and so lies on top, where it takes the hit. `Tap`
            // waits for the button to come free and gives up, and the failure must list this
            // together with the earlier troubles.
            Scene.Add(new Canvas { new Button { Name = "Under" }.Fill(), new Node("Cover") { IsHitTarget = true }.Fill() });
            await game.Tap("Under");
        }));

        Assert.Contains("Under to be uncovered", failure.Message);
        Assert.Contains("Logged error: a surprise", failure.Message);
        Assert.Contains("Missing text: no/such/key", failure.Message);
        Assert.DoesNotContain("Logged error: expected", failure.Message);
    }

    [Fact]
    public async Task AGameThatDiesWithoutAResultShowsTheEndOfItsLog()
    {
        using var player = new Player { StartsGame = false };
        var failure = await Assert.ThrowsAsync<PlayException>(() => player.Play(async game =>
        {
            await game.Frames();
            Log.Info("the last words");
            // Ends the process with no result sent back. The exit code and the end of the log are
            // then all that the driver can report.
            Environment.Exit(3);
        }));

        Assert.Equal(3, failure.ExitCode);
        Assert.Contains("the last words", failure.Message);
    }

    [Fact]
    public async Task AGameThatDiesOfABadMemoryAccessShowsWhereItFaulted()
    {
        using var player = new Player { StartsGame = false };
        var failure = await Assert.ThrowsAsync<PlayException>(() => player.Play(async game =>
        {
            await game.Frames();
            // Address 16 is never mapped. The fault happens in native code, so the runtime ends
            // the process instead of raising an exception that the function could catch.
            _ = FillMemory(16, 1, 1);
        }));

        // 128 plus 11, the number of the segmentation fault signal.
        Assert.Equal(139, failure.ExitCode);
        Assert.Contains("faulted", failure.Message);
        Assert.Contains($"<{nameof(AGameThatDiesOfABadMemoryAccessShowsWhereItFaulted)}>", failure.Message);
        Assert.Contains("[createdump] Crash report successfully written", failure.Message);
    }

    [Fact]
    public async Task ATestThatMakesTheGameFaultOnPurposePrintsNothingOfTheFaultWhenItPasses()
    {
        // The runtime's helper that writes the crash report prints on the standard output of the process that faulted.
        var tests = Path.Combine(AppContext.BaseDirectory, typeof(DriverTests).Assembly.GetName().Name!);
        // The test assembly is run as a program, limited to the one faulting test. `nameof` keeps
        // the filter right when that test is renamed.
        var start = new ProcessStartInfo(tests, ["-method", $"*.{nameof(AGameThatDiesOfABadMemoryAccessShowsWhereItFaulted)}", "-noColor"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var runner = Process.Start(start)!;
        // Both streams are read before the wait for the exit. A child that fills a pipe nobody
        // reads would block and never end.
        var (output, errors) = (runner.StandardOutput.ReadToEndAsync(), runner.StandardError.ReadToEndAsync());
        await runner.WaitForExitAsync();
        var printed = await output + await errors;

        // Confirms that the filter found its test and that it passed. Without this, a run of no
        // tests would satisfy the next check.
        Assert.Contains("Total: 1, Errors: 0, Failed: 0", printed);
        Assert.DoesNotContain("[createdump]", printed);
    }

    [Fact]
    public async Task WorkAndFaultsTakeTheSameFramesHoweverSlowTheMachineIs()
    {
        using var player = new Player { StartsGame = false };
        await player.Play(async game =>
        {
            var start = GameTime.Frame;
            await Worker.Run(() => Thread.Sleep(200));
            // One frame for the worker's 200 milliseconds of real time and one for the call,
            // because `start` was taken before both.
            Assert.Equal((HttpCallState.Finished, 2), await Get());
            using (game.Server.Delay("terms_of_services.html", 2))
                Assert.Equal((HttpCallState.Finished, 120), await Get());
            using (game.Server.Stall())
                Assert.Equal((HttpCallState.TimedOut, 600), await Get());
            Assert.Equal((HttpCallState.Finished, 1), await Get());
            using (game.Server.Down())
                Assert.Equal((HttpCallState.Error, 1), await Get());
            // Five calls were made, so the stalled one and the one sent while the server was down
            // are counted too.
            Assert.Equal(5, game.Server.RequestsTo("terms_of_services.html").Count);

            async Task<(HttpCallState, int Frames)> Get()
            {
                var call = await Device.Http.Send(
                    new HttpCall($"{ContentRoute.Origin}/terms_of_services.html") { Timeout = TimeSpan.FromSeconds(10) });
                (var frames, start) = (GameTime.Frame - start, GameTime.Frame);
                return (call.State, frames);
            }
        });
    }

    [Fact]
    public async Task ClosingFlushesTheStoreAndAKillDoesNot()
    {
        using var player = new Player { StartsGame = false };
        foreach (var ending in new[] { "closed", "killed" })
        {
            await player.Play(async game =>
            {
                await game.Frames();
                // Nothing asks for a save here, so the value survives only if closing writes the
                // store out.
                Device.Store.SetInt(ending, 1);
                if (ending == "killed")
                    game.Kill();
            });
        }

        // A third run on the same player reads what the first two left on disk.
        await player.Play(async game =>
        {
            await game.Frames();
            Assert.Equal((1, 0), (Device.Store.GetInt("closed"), Device.Store.GetInt("killed")));
        });
    }

    [Fact]
    public async Task AStarvedGameThatStepsOnOutlastsItsPatience()
    {
        using var player = new Player { StartsGame = false, Patience = TimeSpan.FromSeconds(20) };
        var frames = 0;
        // 80 frames of half a second make 40 seconds, twice the patience. The run must pass
        // because the patience starts afresh with each completed frame.
        await player.Play(async game =>
        {
            // Each frame takes half a second of real time, as on a machine that gives the game a sliver of a core.
            for (; frames < 80; frames++)
            {
                await game.Frames();
                Thread.Sleep(TimeSpan.FromSeconds(0.5));
            }
        });
        Assert.Equal(80, frames);
    }

    [Fact]
    public async Task AFrameThatWaitsForWorkThatAStarvedMachineSlowsOutlastsItsPatience()
    {
        var work = TimeSpan.FromSeconds(50);
        using var player = new Player { StartsGame = false, Patience = TimeSpan.FromSeconds(5) };
        var frames = 0;
        await player.Play(async game =>
        {
            // As the server's packing of the first thumbnails, on a machine that gives its threads a sliver of a core: the frame
            // waits for it, far beyond the patience, and it works all the while.
            await game.Frames();
            var before = GameTime.Frame;
            await Worker.Run(() =>
            {
                // Spinning keeps the processor busy for all 50 seconds, ten times the patience. A
                // sleeping thread would look like the stuck game of the next test.
                for (var working = Stopwatch.StartNew(); working.Elapsed < work;)
                    Thread.SpinWait(1000);
            });
            frames = GameTime.Frame - before;
        });
        // However long the work takes, it costs one frame of game time.
        Assert.Equal(1, frames);
    }

    [Fact]
    public async Task AGameThatCompletesNoFrameForItsPatienceFailsNamingTheWaitAndTheLoad()
    {
        using var player = new Player { StartsGame = false, Patience = TimeSpan.FromSeconds(20) };
        var failure = await Assert.ThrowsAsync<PlayException>(() => player.Play(async game =>
        {
            await game.Frames();
            // The text given as `what` is how the failure names the wait.
            await game.Until(() => Block(), what: "the loop to wake");
        }));
        Assert.Matches(@"The game completed no frame in [\d.]+ min of real time, with a load of [\d.]+ on \d+ cores, "
            + "while waiting for the loop to wake", failure.Message);
        Assert.Contains("It was stopped for completing no frame", failure.Message);

        static bool Block()
        {
            // The first frames pass freely, so the wait is already under way when the loop
            // freezes. Three minutes are far more than the patience of 20 seconds, so the driver
            // has to step in before the sleep ends.
            if (GameTime.Frame > 2)
                Thread.Sleep(TimeSpan.FromMinutes(3));
            return false;
        }
    }

    [Fact]
    public async Task QuittingWaitsForWorkOffTheLoopThatAStarvedMachineHoldsUp()
    {
        using var player = new Player { StartsGame = false };
        var late = Path.Combine(player.Folders.Root, "late");
        await player.Play(async game =>
        {
            await game.Frames();
            // The function returns at once and leaves the write running. `FinishFirst` is what
            // makes quitting wait for it.
            App.FinishFirst(WriteLate(late)).Forget();
        });
        Assert.True(File.Exists(late));

        // As a save on a thread that the machine gives no time: its seconds are real, not the stepped clock's.
        static async Task WriteLate(string path)
        {
            // The continuation mustn't need the game loop, which is on its way out by the time the
            // delay ends.
            await Task.Delay(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
            await File.WriteAllTextAsync(path, "");
        }
    }

    /// <summary>
    /// The C library's `memset`, used only to touch an address from native code. The parameters
    /// follow its signature, with `nuint` for the pointer-sized count.
    /// </summary>
    [DllImport("libc", EntryPoint = "memset")]
    private static extern nint FillMemory(nint at, int value, nuint count);
}
