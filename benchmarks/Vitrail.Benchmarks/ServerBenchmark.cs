/*
 * Measures the server in three ways: as a process of its own that is started repeatedly, through
 * single requests for thumbnails and archives, and by its effect on the frames of a library being
 * scrolled. Fetch times one request and turns an unsuccessful one into a PlayException.
 * ScrollDuring records frames for as long as a given task runs.
 */
using System.Diagnostics;
using Vitrail.Pictures;

namespace Vitrail.Benchmarks;

/// <summary>The embedded server, asked for scenes that it has never packed.</summary>
internal sealed class ServerBenchmark : Benchmark
{
    private const int Starts = 5;
    private const int ArchivesAtOnce = 12;

    public override async Task Run(Bench bench)
    {
        await MeasureStart(bench);
        await MeasurePacking(bench);
        await MeasureFramesWhilePacking(bench);
    }

    private static async Task MeasureStart(Bench bench)
    {
        using var player = new Player();
        List<double> starts = [];
        for (var run = 0; run < Starts; run++)
        {
            var started = Stopwatch.GetTimestamp();
            // Port 0 lets the system choose a free port. The process is disposed at the end of
            // each round, before the next one starts.
            using var server = new GameProcess(["serve", "--port", "0", "--data", player.Folders.Root]);
            // The first line of output is the sign that the server is up; null means that the
            // output ended without one.
            _ = await server.ReadLine() ?? throw new PlayException("The server did not start.");
            starts.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        bench.Figures.Add(new("listening, from the start of its process, median", starts.Median(), "ms", AtMost: 400));
    }

    private static async Task MeasurePacking(Bench bench)
    {
        using var player = bench.NewPlayer();
        player.StartsGame = false;
        var scenes = bench.Count(usually: 7);
        await bench.Play(player, async (_, figures) =>
        {
            // An unmeasured request comes first, so that the costs of the very first call do not
            // fall on the first thumbnail.
            await Fetch("terms_of_services.html");
            var (thumbnails, archives) = (new List<double>(), new List<double>());
            foreach (var scene in PictureLibrary.Scenes.Take(scenes))
            {
                thumbnails.Add(await Fetch($"thumbnails/{scene.Uuid}.webp"));
                archives.Add(await Fetch($"archives/{scene.Uuid}.zip"));
            }
            figures.Add(new("a thumbnail not yet cached, median", thumbnails.Median(), "ms", AtMost: 150));
            figures.Add(new("an archive not yet cached, median", archives.Median(), "ms", AtMost: 1500));
        });
    }

    private static async Task MeasureFramesWhilePacking(Bench bench)
    {
        using var player = bench.NewPlayer();
        await bench.Play(player, async (game, figures) =>
        {
            await game.Launched();
            await game.Seconds(3);
            // The four seconds begin as the argument is evaluated, and scrolling goes on until
            // they are over.
            var alone = await ScrollDuring(game, game.Seconds(4));
            var pictures = Enumerable.Range(0, ArchivesAtOnce).Select(PictureLibrary.Families[0].Picture);
            // WhenAll goes through the sequence at once, so all twelve requests are under way
            // together before scrolling starts.
            var packing = await ScrollDuring(game, Task.WhenAll(pictures.Select(picture => Fetch($"archives/{picture.Uuid}.zip"))));
            figures.Add(new("a library frame, 99th percentile", alone.DrawnMilliseconds.Percentile(99), "ms"));
            figures.Add(new("the same while packing", packing.DrawnMilliseconds.Percentile(99), "ms", AtMost: 33));
        });
    }

    private static Task<Recording> ScrollDuring(GameDriver game, Task work) => Recording.Of(game, async () =>
    {
        // Drags alternate between 150 down and 150 up, so the list stays near its place however
        // long the work takes. A drag in progress is finished even if the work ends meanwhile.
        for (var direction = 1; !work.IsCompleted; direction = -direction)
            await game.Drag(new Vector2(150, 400), new Vector2(0, 150 * direction));
        // The task is already complete here; awaiting it passes on its exception, such as a failed
        // Fetch.
        await work;
    });

    private static async Task<double> Fetch(string path)
    {
        var started = Stopwatch.GetTimestamp();
        var call = await Device.Http.Send(new HttpCall($"{ContentRoute.Origin}/{path}"));
        return call.IsSuccess ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : throw new PlayException($"{path} was not served.");
    }
}
