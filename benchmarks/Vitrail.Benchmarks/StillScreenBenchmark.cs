/*
 * Records ten idle seconds on the library and ten more with the window minimised, each after a
 * pause in which the game can settle.
 */
namespace Vitrail.Benchmarks;

/// <summary>What the game costs while the player does nothing.</summary>
internal sealed class StillScreenBenchmark : Benchmark
{
    public override async Task Run(Bench bench)
    {
        using var player = bench.NewPlayer();
        await bench.Play(player, async (game, figures) =>
        {
            await game.Launched();
            await game.Seconds(10);
            var still = await Recording.Of(game, () => game.Seconds(10));
            figures.Add(new("processor, on the library", still.CorePercent, "% of a core", AtMost: 5));
            // Only frames actually drawn are counted, so a low number shows that the unchanged
            // screen is not redrawn.
            figures.Add(new("frames drawn in 10 s", still.DrawnMilliseconds.Count, "frames"));
            figures.Add(new("resident memory", Recording.ResidentMegabytes, "MB"));

            await game.Minimise();
            // The pause keeps the work of minimising itself out of the second recording.
            await game.Seconds(2);
            var minimised = await Recording.Of(game, () => game.Seconds(10));
            figures.Add(new("processor, minimised", minimised.CorePercent, "% of a core", AtMost: 1));
        });
    }
}
