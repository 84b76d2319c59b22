using System.Diagnostics;
using Vitrail.Pictures;

namespace Vitrail.Benchmarks;

/// <summary>The embedded server, asked for scenes that it has never packed.</summary>
internal sealed class ServerBenchmark : Benchmark
{
    public override async Task Run(Bench bench)
    {
        using var player = bench.NewPlayer();
        player.StartsGame = false;
        var scenes = bench.Count(usually: 7);
        await bench.Play(player, async (_, figures) =>
        {
            await Fetch("terms");
            using var process = Process.GetCurrentProcess();
            figures.Add(new("first reply, from the start of the process", (DateTime.Now - process.StartTime).TotalMilliseconds, "ms"));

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

    private static async Task<double> Fetch(string path)
    {
        var started = Stopwatch.GetTimestamp();
        var call = await Device.Http.Send(new HttpCall($"{ContentRoute.Origin}/{path}"));
        return call.IsSuccess ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : throw new PlayException($"{path} was not served.");
    }
}
