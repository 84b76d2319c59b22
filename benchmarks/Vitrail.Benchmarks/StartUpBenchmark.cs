/*
 * Starts the same player's game several times and measures how long the library takes to become
 * usable. The player is kept between runs, so the first finds empty caches and is reported apart
 * from the later ones.
 */
using System.Diagnostics;

namespace Vitrail.Benchmarks;

/// <summary>From the start of the process to a library that takes input and shows its first thumbnails.</summary>
internal sealed class StartUpBenchmark : Benchmark
{
    public override async Task Run(Bench bench)
    {
        using var player = bench.NewPlayer();
        List<double> seconds = [];
        // The bound is inclusive: a count of 5 gives one first run and five later ones.
        for (var run = 0; run <= bench.Count(usually: 5); run++)
        {
            await player.Play(async game =>
            {
                await game.Until(() => game.All<LevelItemView>().Take(2).Count(IsReady) == 2);
                using var process = Process.GetCurrentProcess();
                seconds.Add((DateTime.Now - process.StartTime).TotalSeconds);
            });
        }
        bench.Figures.Add(new("to the library, first run", seconds[0] * 1000, "ms", AtMost: 3000));
        bench.Figures.Add(new("to the library, later runs, median", seconds.Skip(1).Median() * 1000, "ms", AtMost: 2000));
    }

    /// <summary>
    /// A splash screen that is gone or no longer takes input does not hold the library back.
    /// </summary>
    private static bool IsReady(LevelItemView cell) => cell.HasThumbnail && SplashController.Instance is not { Node.AcceptsInput: true };
}
