using System.Diagnostics;

namespace Vitrail.Game.Tests.Desktop;

/// <summary>The executable's tests trust its harness to tell a game that is working from one that hangs.</summary>
public sealed class GameProcessTests
{
    /// <summary>
    /// A process can end and be reaped while its time is read, after the runtime has seen it running; that read must count as
    /// ended, not fail the wait. Short processes read without a pause land in that gap within a few hundred.
    /// </summary>
    [Fact]
    public async Task TheProcessorTimeOfAProcessThatEndsWhileItIsReadIsNoFailure()
    {
        const int Processes = 400;
        const int AtOnce = 8;

        var reads = await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(_ => Task.Run(() =>
        {
            var count = 0;
            for (var i = 0; i < Processes / AtOnce; i++)
            {
                using var process = Process.Start(new ProcessStartInfo("true") { RedirectStandardOutput = true })!;
                while (!process.HasExited)
                {
                    Assert.True(GameProcess.ProcessorTime(process) >= TimeSpan.Zero);
                    count++;
                }
                Assert.Equal(TimeSpan.Zero, GameProcess.ProcessorTime(process));
            }
            return count;
        })));

        Assert.True(reads.Sum() >= Processes, $"Only {reads.Sum()} reads were made while {Processes} processes ran.");
    }
}
