/*
 * Measures frame time, allocation and processor load of the canvas with no game started. Run calls
 * Measure for two mosaic sizes, each with a fresh player. Measure shows an easel, lets PaintMost
 * fill most of it, and passes the areas left over to Sweep. That queue is shared by the warm-up
 * and the recorded sweeps, so each takes up the filling where the last one stopped.
 */
using Vitrail.Testing.Painting;

namespace Vitrail.Benchmarks;

/// <summary>The canvas alone, over the whole window: a mostly painted colour picture, panned, zoomed and filled all at once.</summary>
internal sealed class CanvasBenchmark : Benchmark
{
    private const int FramesPerSweep = 300;
    private const int FramesPerFill = 10;

    public override async Task Run(Bench bench)
    {
        await Measure(bench, columns: 64, medianAtMost: 10, slowestAtMost: 16.7);
        await Measure(bench, columns: 100, medianAtMost: 16.7, slowestAtMost: null);
    }

    private static async Task Measure(Bench bench, int columns, double medianAtMost, double? slowestAtMost)
    {
        using var player = bench.NewPlayer();
        player.StartsGame = false;
        var sweeps = bench.Count(usually: 3);
        await bench.Play(player, async (game, figures) =>
        {
            MainBus.Interface.RegisterModel(new ConfigModel());
            var easel = await new Easel(LayeredPicture.Mosaic(columns)).Show();
            var unpainted = PaintMost(easel);
            // One sweep goes unrecorded, so first-time costs stay out of the figures. It already
            // uses up to 30 of the queued areas: 300 frames, one fill in every 10.
            await Sweep(easel, unpainted, times: 1);
            var run = await Recording.Of(game, () => Sweep(easel, unpainted, sweeps));
            var areas = $"{easel.Areas.Count} areas";
            figures.Add(new($"{areas}: frame, median", run.DrawnMilliseconds.Median(), "ms", medianAtMost));
            figures.Add(new($"{areas}: frame, 99th percentile", run.DrawnMilliseconds.Percentile(99), "ms", slowestAtMost));
            figures.Add(new($"{areas}: allocation, median frame", run.AllocatedBytes.Median(), "bytes", AtMost: 0));
            figures.Add(new($"{areas}: processor", run.CorePercent, "% of a core"));
        });
    }

    /// <summary>Fills three areas in four and highlights half of the rest, which it answers.</summary>
    private static Queue<LevelAreaData> PaintMost(Easel easel)
    {
        var unpainted = new Queue<LevelAreaData>();
        // Areas whose index lies nearest the middle of the range come first, which also sets the
        // order of the later fills.
        foreach (var (index, area) in easel.Areas.OrderBy(entry => Math.Abs(entry.Key - easel.Areas.Count / 2)))
        {
            // Indices 8 and 16 are highlighted and stay unpainted, 4 and 12 stay unpainted without
            // a highlight, and 5 is filled.
            easel.Canvas.Areas.HighlightArea(area, index % 8 == 0);
            if (index % 4 == 0)
                unpainted.Enqueue(area);
            else
                easel.Fill(area);
        }
        return unpainted;
    }

    /// <summary>Drags in circles while the wheel zooms all the way in and out again.</summary>
    private static async Task Sweep(Easel easel, Queue<LevelAreaData> unpainted, int times)
    {
        var (input, middle) = (InputRouter.Current, Screen.Size / 2);
        input.PointerDown(InputRouter.MouseId, middle);
        for (var frame = 0; frame < times * FramesPerSweep; frame++)
        {
            input.PointerMove(InputRouter.MouseId, middle + 60 * new Vector2(MathF.Sin(frame / 10f), MathF.Cos(frame / 14f)));
            // Frames 0 to 148 of a sweep turn the wheel one way in 38 steps, frames 152 to 296
            // back in 37.
            if (frame % 4 == 0)
                input.Wheel(middle, new Vector2(0, frame % FramesPerSweep < FramesPerSweep / 2 ? 0.3f : -0.3f));
            if (frame % FramesPerFill == 0 && unpainted.TryDequeue(out var area))
                easel.Fill(area, animated: true);
            await Wait.NextFrame();
        }
        input.PointerUp(InputRouter.MouseId, middle);
    }
}
