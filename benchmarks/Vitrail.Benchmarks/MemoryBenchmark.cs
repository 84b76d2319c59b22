/*
 * Tracks resident memory over many pictures in one game session. Each round finds a picture not
 * opened before, paints a little, takes a reading, leaves and takes another. Growth compares
 * medians of early and late readings.
 */
namespace Vitrail.Benchmarks;

/// <summary>Opens, paints and closes one picture after another, to see whether anything is left behind.</summary>
internal sealed class MemoryBenchmark : Benchmark
{
    private const int WarmUpPictures = 5;

    public override async Task Run(Bench bench)
    {
        using var player = bench.NewPlayer();
        var pictures = bench.Count(usually: 50);
        await bench.Play(player, async (game, figures) =>
        {
            await game.Launched();
            var (painting, closed, opened) = (new List<double>(), new List<double>(), new HashSet<LevelData?>());
            while (closed.Count < pictures)
            {
                // With no unopened picture among the first four, FirstOrDefault yields a null
                // item, the pattern fails, and the list is scrolled before another look.
                if (game.Pictures.Take(4).Index().FirstOrDefault(cell => !opened.Contains(cell.Item.Level)) is not (var place, not null))
                {
                    await game.Wheel(new Vector2(150, 300), -3);
                    continue;
                }
                opened.Add(await game.OpenPicture(place));
                await game.PaintAreas(2);
                painting.Add(Recording.ResidentMegabytes);
                await game.LeavePicture();
                await game.PutDialogsAway();
                closed.Add(Recording.ResidentMegabytes);
            }

            // The collector's own rhythm moves a single reading by more than a leak would.
            var (early, late) = (closed.Skip(WarmUpPictures - 1).Take(5).Median(), closed.TakeLast(5).Median());
            figures.Add(new("resident while painting, most", painting.Max(), "MB", AtMost: 500));
            // By default pictures 5 to 9 are set against 46 to 50: medians of 200 and 208 MB give
            // 4%. Fewer than 5 pictures leave no early readings, and Median throws.
            figures.Add(new($"growth from picture {WarmUpPictures} to picture {pictures}", 100 * (late / early - 1), "%", AtMost: 5));
        });
    }
}
