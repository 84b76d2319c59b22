/*
 * Measures the painting page inside the started game, in four parts that each use a fresh player.
 * MeasureMosaic serves generated mosaics in place of a library picture and drives them with Sweep.
 * MeasureScene takes one library picture through a click, saves, a hint and repeated loads, in
 * that order within one session. MeasureLongPane times a hint on a generated picture. Frame
 * figures come from Recording.Of, which covers only the activity handed to it, so preparation
 * stays outside that call.
 */
using System.Diagnostics;
using Vitrail.Testing.Painting;

namespace Vitrail.Benchmarks;

/// <summary>The whole painting page: mostly painted mosaics that are panned, zoomed and filled all at once, and one real picture.</summary>
internal sealed class PaintingBenchmark : Benchmark
{
    private const int FramesPerSweep = 300;
    private const int FramesPerFill = 10;

    public override async Task Run(Bench bench)
    {
        await MeasureMosaic(bench, columns: 64, medianAtMost: 10, slowestAtMost: 16.7);
        await MeasureMosaic(bench, columns: 100, medianAtMost: 16.7, slowestAtMost: null);
        await MeasureScene(bench);
        await MeasureLongPane(bench);
    }

    private static async Task MeasureMosaic(Bench bench, int columns, double medianAtMost, double? slowestAtMost)
    {
        using var player = bench.NewPlayer();
        var sweeps = bench.Count(usually: 3);
        await bench.Play(player, async (game, figures) =>
        {
            await game.Launched();
            await game.Until(() => game.Pictures.Count > 0);
            var uuid = game.Pictures[0].Level!.LevelUuid;
            // The reply must be in place before the picture is opened. It is packed under the uuid
            // and password of the first library picture, so the normal way of opening that picture
            // brings up the mosaic.
            game.Server.Reply($"{uuid}.zip", LayeredPicture.Mosaic(columns).Pack(uuid, ConfigModel.Instance.GetLevelPassword(uuid)));
            await game.OpenPicture();
            // Integer arithmetic rounds down: of 10 groups, 7 are filled. What is left supplies
            // the fills of the sweeps.
            for (var group = 0; group < GamingModel.Instance.LevelGroups.Length * 3 / 4; group++)
                game.Painting.FillGroup();
            await game.PutDialogsAway();

            // An unrecorded sweep takes the first-time costs. It also fills areas, which the next
            // sweep leaves out because it builds its own queue.
            await Sweep(game, times: 1, fills: true);
            var run = await Recording.Of(game, () => Sweep(game, sweeps, fills: true));
            // Panning is recorded apart because the allocation target of 0 applies to frames
            // without zoom or fills.
            var pan = await Recording.Of(game, () => Sweep(game, times: 1, fills: false));
            var areas = $"{GamingModel.Instance.LevelAreas.Count} areas";
            figures.Add(new($"{areas}: frame, median", run.DrawnMilliseconds.Median(), "ms", medianAtMost));
            figures.Add(new($"{areas}: frame, 99th percentile", run.DrawnMilliseconds.Percentile(99), "ms", slowestAtMost));
            figures.Add(new($"{areas}: allocation, median frame of panning", pan.AllocatedBytes.Median(), "bytes", AtMost: 0));
        });
    }

    private static async Task MeasureScene(Bench bench)
    {
        using var player = bench.NewPlayer();
        await bench.Play(player, async (game, figures) =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            var page = game.Painting;
            var place = game.PlaceOf(page.CurrentPlan!.Regions.Values.First());
            InputRouter.Current.PointerDown(InputRouter.MouseId, place);
            await game.Frames();
            InputRouter.Current.PointerUp(InputRouter.MouseId, place);
            // The count starts at the release, so the frames for which the button was held are not
            // part of it.
            var clicked = GameTime.Frame;
            // This works as a signal only because the history is still empty: nothing may be
            // painted on this picture before the click.
            await game.Until(() => page.Record.CurrentHistory.Length > 0);
            figures.Add(new("from a click to its fill", GameTime.Frame - clicked, "frames", AtMost: 1));

            // Long enough for three periodic saves.
            var saving = await Recording.Of(game, async () =>
            {
                for (var second = 0; second < 31; second++)
                {
                    await game.PaintAreas(1);
                    await game.Seconds(1);
                }
            });
            // The maximum is used because a percentile would hide a few slow saves: of 1,000
            // frames, the 99th percentile ignores the slowest ten.
            figures.Add(new("slowest frame across periodic saves", saving.DrawnMilliseconds.Max(), "ms", AtMost: 33));
            figures.Add(new("resident memory", Recording.ResidentMegabytes, "MB", AtMost: 500));

            // The view glides to the hinted pane, which is measured for its mark and then beats.
            var hinting = await Recording.Of(game, async () =>
            {
                await game.Tap("Hint");
                // Waiting for the mark first keeps the glide and the measuring in the recording,
                // however long they take; the two seconds after it cover the beating.
                await game.Until(() => page.View.Canvas.Areas.IsMarking);
                await game.Seconds(2);
            });
            figures.Add(new("a hint and its mark: frame, 99th percentile", hinting.DrawnMilliseconds.Percentile(99), "ms", AtMost: 16.7));
            figures.Add(new("a hint and its mark: slowest frame", hinting.DrawnMilliseconds.Max(), "ms", AtMost: 33));
            await game.LeavePicture();

            List<double> loads = [];
            for (var load = 0; load < 5; load++)
            {
                // Memory is cleared before each load, or IsLoaded could already hold from the
                // round before. The clock starts afterwards, so clearing is not counted.
                GamingSystem.Instance.ClearLevelMemory(leave: true);
                var started = Stopwatch.GetTimestamp();
                await GamingSystem.Instance.LoadLevelCheckState(level);
                // The load counts as finished only when the model reports the level as loaded, not
                // when the call above returns.
                await game.Until(() => GamingModel.Instance.IsLoaded(level));
                loads.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            figures.Add(new("loading a cached picture, median", loads.Median(), "ms", AtMost: 400));
        });
    }

    /// <summary>A hint on a pane whose box is the whole picture, whose lead is read back pixel for pixel, a strip in each frame.</summary>
    private static async Task MeasureLongPane(Bench bench)
    {
        using var player = bench.NewPlayer();
        await bench.Play(player, async (game, figures) =>
        {
            const string uuid = "crossed";
            await game.Launched();
            // The archive is opened directly under a made-up uuid, whose password must be the one
            // it was packed with.
            await game.OpenArchive(uuid, LayeredPicture.Crossed(128, 8).Pack(uuid, ConfigModel.Instance.GetLevelPassword(uuid)));
            await game.PutDialogsAway();
            var page = game.Painting;
            // The focus is set before the hint is tapped, and the second that follows keeps the
            // change of focus out of the recording.
            page.View.Palette.SetGroupFocus(2);
            await game.Seconds(1);
            var hinting = await Recording.Of(game, async () =>
            {
                await game.Tap("Hint");
                await game.Until(() => page.View.Canvas.Areas.IsMarking);
                await game.Seconds(2);
            });
            var (common, slowest) = (hinting.DrawnMilliseconds.Percentile(99), hinting.DrawnMilliseconds.Max());
            figures.Add(new("a hint across the picture: frame, 99th percentile", common, "ms", AtMost: 16.7));
            figures.Add(new("a hint across the picture: slowest frame", slowest, "ms", AtMost: 33));
        });
    }

    /// <summary>Drags in circles. With fills, the wheel also zooms all the way in and out again.</summary>
    private static async Task Sweep(GameDriver game, int times, bool fills)
    {
        var (input, middle, canvas) = (InputRouter.Current, Screen.Size / 2, game.Painting.View.Canvas);
        // The queue is filled here, before the view moves, with the areas nearest the middle of
        // the screen first. Without fills the filter rejects every area, so the queue is empty and
        // the loop below never paints.
        var unpainted = new Queue<LevelAreaData>(GamingModel.Instance.LevelAreas.Values
            .Where(area => fills && !area.BeingFilled)
            .OrderBy(area => Vector2.Distance(game.PlaceOf(area), middle)));
        input.PointerDown(InputRouter.MouseId, middle);
        for (var frame = 0; frame < times * FramesPerSweep; frame++)
        {
            input.PointerMove(InputRouter.MouseId, middle + 60 * new Vector2(MathF.Sin(frame / 10f), MathF.Cos(frame / 14f)));
            // The direction changes halfway through each 300 frames, so every sweep zooms out
            // again after zooming in and the next one starts from about the same zoom.
            if (fills && frame % 4 == 0)
                input.Wheel(middle, new Vector2(0, frame % FramesPerSweep < FramesPerSweep / 2 ? 0.3f : -0.3f));
            if (frame % FramesPerFill == 0 && unpainted.TryDequeue(out var area))
                game.Painting.FillAreaImmediately(area);
            await Wait.NextFrame();
        }
        input.PointerUp(InputRouter.MouseId, middle);
        // Any movement that the release leaves behind is ended here, so that it does not run on
        // into the next recording.
        canvas.StopMovement();
    }
}
