/*
 * Measures frame times and resident thumbnails while the started game's library is flung through,
 * tab by tab. Between flings it samples the visible cells and the texture count, until enough
 * different levels have been seen or the tabs run out.
 */
namespace Vitrail.Benchmarks;

/// <summary>Flinging through the library's long categories while their thumbnails are drawn, downloaded and decoded.</summary>
internal sealed class LibraryBenchmark : Benchmark
{
    private static readonly Vector2 OnGrid = new(150, 200);

    public override async Task Run(Bench bench)
    {
        using var player = bench.NewPlayer();
        var goal = bench.Count(usually: 500);
        await bench.Play(player, async (game, figures) =>
        {
            await game.Launched();
            await game.Seconds(3);
            var (passed, resident) = (new HashSet<LevelData?>(), 0);
            var run = await Recording.Of(game, async () =>
            {
                // TakeWhile tests the goal before each tab, so no further tab is tapped once it is
                // reached.
                foreach (var tab in game.Find<LibraryController>().Tabs.TakeWhile(_ => passed.Count < goal))
                {
                    await game.Tap(tab);
                    await game.Seconds(1);
                    // Starting at -1 guarantees a first fling in each tab. After that, a fling
                    // that brings no new level means the end of the list, and the loop moves on to
                    // the next tab.
                    for (var before = -1; passed.Count > before && passed.Count < goal;)
                    {
                        before = passed.Count;
                        await game.Fling(OnGrid, new Vector2(0, 400));
                        // Eight looks, five frames apart, catch cells that come and go during one
                        // fling; the set counts a level once however often it is seen.
                        for (var look = 0; look < 8; look++)
                        {
                            passed.UnionWith(game.All<LevelItemController>().Select(cell => cell.Level));
                            resident = Math.Max(resident, ModelThumbnail.Instance.TextureCount);
                            await game.Frames(5);
                        }
                    }
                }
            });
            figures.Add(new("pictures passed", passed.Count, "pictures"));
            figures.Add(new("frame, median", run.DrawnMilliseconds.Median(), "ms"));
            figures.Add(new("frame, 99th percentile", run.DrawnMilliseconds.Percentile(99), "ms", AtMost: 16.7));
            figures.Add(new("most thumbnails resident", resident, "textures", AtMost: 80));
        });
    }
}
