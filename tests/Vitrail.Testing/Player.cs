using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vitrail.Testing;

/// <summary>
/// Somebody with a data folder and a calendar of their own. The game's singletons last as long as their process, so each
/// <see cref="Play"/> is a process: playing again is a restart.
/// </summary>
public sealed class Player : IDisposable
{
    private const int LogLinesShown = 25;
    private const string NoBannerKey = "Services:Ads:Banner:Fill";

    /// <summary>How long a hung game has to write the crash report that shows where each thread waits, after which it is killed.</summary>
    private static readonly TimeSpan AbortGrace = TimeSpan.FromSeconds(30);

    /// <summary>How much later than the game itself the waiting process may notice that frames have stopped.</summary>
    private static readonly TimeSpan BeatSlack = TimeSpan.FromSeconds(10);

    private static readonly SemaphoreSlim Seats = new(Math.Max(Environment.ProcessorCount * 3 / 4, 1));

    public static (int Width, int Height) Phone => (540, 960);

    public static (int Width, int Height) Tablet => (768, 1024);

    public DataFolders Folders { get; init; } = DataFolders.Under(Directory.CreateTempSubdirectory("vitrail-").FullName);

    /// <summary>The local time at which the next run starts. Each run moves it on by the time that it took.</summary>
    public DateTime Now { get; set; } = new(2027, 5, 14, 10, 0, 0);

    public string TimeZone { get; set; } = "UTC";

    public string Culture { get; set; } = "en-US";

    public (int Width, int Height) WindowSize { get; set; } = Phone;

    /// <summary>The link with which the next run is started.</summary>
    public string? Link { get; set; }

    /// <summary>Laid over appsettings.json, such as "Services:RemoteConfig:Mode".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    /// <summary>When false, no banner ad is ever filled.</summary>
    public bool HasBanner
    {
        get => !Settings.TryGetValue(NoBannerKey, out var fill) || fill != "0";
        init
        {
            if (!value)
                Settings[NoBannerKey] = "0";
        }
    }

    /// <summary>Laid over the server's launch dictionary; a null removes its key.</summary>
    public JsonObject Launch { get; init; } = [];

    public JsonObject RemoteConfig { get; init; } = [];

    public TestFacts Facts { get; init; } = new();

    /// <summary>Seeds the game's random source.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Those that may still come; the player has already answered the others.</summary>
    public Invitations Invitations { get; set; }

    /// <summary>When false, the package has no seed data.</summary>
    public bool HasSeedData { get; set; } = true;

    /// <summary>When false, the script gets the engine and the services with an empty scene.</summary>
    public bool StartsGame { get; set; } = true;

    /// <summary>When false, the server packs its pictures into the data folder rather than using the cache that all runs share.</summary>
    public bool SharesPictures { get; set; } = true;

    /// <summary>The X display on which to play in a real window, drawing every frame, on the machine's own clock and date.</summary>
    public string? RealDisplay { get; set; }

    /// <summary>Set for the game's process, over what this process has.</summary>
    public Dictionary<string, string> EnvironmentVariables { get; init; } = [];

    /// <summary>
    /// Real time in which a run must complete a frame, or count as hung. A starved game that steps on is not hung, nor one whose frame
    /// waits for work that goes on beside the loop.
    /// </summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>Real time after which a run fails however steadily it steps, so that a script that loops for ever still ends.</summary>
    public TimeSpan Backstop { get; set; } = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Starts the game, runs the script on its main loop from before the first frame, and closes the game. Local variables that the
    /// script captures travel there and back, if they are plain data.
    /// </summary>
    public async Task Play(Func<GameDriver, Task> script)
    {
        var exchange = Path.Combine(Path.GetTempPath(), $"vitrail-{Guid.NewGuid():N}.json");
        await Seats.WaitAsync();
        try
        {
            await File.WriteAllTextAsync(exchange, JsonSerializer.Serialize(new RunRequest(this, Closure.Capture(script)), Closure.Json));
            var logged = LogLength();
            var crash = Path.ChangeExtension(exchange, ".crash");
            var (exitCode, output, hung) = await RunProcess(exchange, crash);
            var crashReport = CrashReport.Take(crash, everyThread: hung);
            if (JsonSerializer.Deserialize<RunRequest>(await File.ReadAllTextAsync(exchange), Closure.Json) is not { Outcome: { } outcome })
            {
                throw new PlayException($"The game ended with code {exitCode} and no result.\n{output}{crashReport}{LogTail(logged)}")
                {
                    ExitCode = exitCode,
                };
            }
            (Now, Link) = (outcome.Now, null);
            if (outcome.Failure is not null)
                throw new PlayException(outcome.Failure);
            Closure.WriteBack(script, outcome.Script);
        }
        finally
        {
            Seats.Release();
            File.Delete(exchange);
        }
    }

    public void Dispose() => Directory.Delete(Folders.Root, recursive: true);

    private long LogLength() => new FileInfo(LogFile.PathIn(Folders)) is { Exists: true } file ? file.Length : 0;

    /// <summary>What the run logged last, which tells how far a game got that ended without a word.</summary>
    private string LogTail(long from)
    {
        var path = LogFile.PathIn(Folders);
        if (!File.Exists(path))
            return "";
        using var log = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        log.Position = log.Length >= from ? from : 0;
        var lines = new StreamReader(log).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(LogLinesShown);
        return string.Join('\n', ["The log ends:", .. lines.Select(line => $"  {line}")]);
    }

    private async Task<(int ExitCode, string Output, bool Hung)> RunProcess(string exchange, string crash)
    {
        // Both outputs are kept for a failure, which includes what the runtime's helper that writes a crash report prints.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Vitrail.Testing"), [exchange])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            Environment = { ["TZ"] = TimeZone, ["DOTNET_EnableDiagnostics"] = "0" },
        };
        CrashReport.Request(start, crash);
        foreach (var (name, value) in EnvironmentVariables)
            start.Environment[name] = value;
        if (RealDisplay is null)
        {
            // Many short runs share the machine, so none of them should spread out.
            start.Environment["LP_NUM_THREADS"] = "1";
            start.Environment["DOTNET_gcConcurrent"] = "0";
        }
        else
        {
            VirtualDisplay.Point(start, RealDisplay);
        }
        var heartbeat = Path.ChangeExtension(exchange, ".frames");
        using var process = Process.Start(start) ?? throw new PlayException("The game's process did not start.");
        var (errors, printed) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
        var exited = process.WaitForExitAsync();
        var (running, still, stopping) = (Stopwatch.StartNew(), Stopwatch.StartNew(), new Stopwatch());
        var (idle, worked) = (Stopwatch.StartNew(), TimeSpan.Zero);
        var (beat, hung) = ("", (string?)null);
        try
        {
            while (!exited.IsCompleted)
            {
                await Task.WhenAny(exited, Task.Delay(TimeSpan.FromSeconds(1)));
                if (ReadBeat(heartbeat) is { } seen && seen != beat)
                {
                    beat = seen;
                    still.Restart();
                }

                // A frame that waits for work off the loop, such as the server's packing, lasts as long as the machine makes it.
                if (WorkOffTheLoop.Of(process.Id) is var work && work - worked > WorkOffTheLoop.Least(Patience))
                {
                    worked = work;
                    idle.Restart();
                }

                // The game says what it was waiting for before this asks it for the report of where each thread waits.
                hung ??= still.Elapsed > Patience + BeatSlack && idle.Elapsed > Patience + BeatSlack
                    ? $"It was stopped for completing no frame in {Machine.Waited(still.Elapsed)}."
                    : running.Elapsed > Backstop ? $"It was stopped for taking more than {Machine.Waited(running.Elapsed)}."
                    : null;
                if (hung is not null && !stopping.IsRunning)
                {
                    stopping.Start();
                    Signals.Abort(process);
                }
                if (stopping.Elapsed > AbortGrace)
                    process.Kill(entireProcessTree: true);
            }
        }
        finally
        {
            File.Delete(heartbeat);
        }
        await exited;
        return (process.ExitCode, (hung is null ? "" : hung + "\n") + await errors + await printed, hung is not null);
    }

    private static string? ReadBeat(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
