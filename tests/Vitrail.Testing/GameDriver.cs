using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Vitrail.Desktop;
using Vitrail.Engine.Windowing;

namespace Vitrail.Testing;

/// <summary>
/// The running game, in a test's hands. Its clock takes steps of 1/60 s and stands still while a worker or the server is busy,
/// so what happens in which frame does not depend on the machine. A logged error fails the run, unless it was expected.
/// </summary>
public sealed partial class GameDriver
{
    private const int LogLinesShown = 25;

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);
    private static readonly DateTime ProcessStarted = Process.GetCurrentProcess().StartTime;
    private static readonly string Artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    private readonly ConcurrentQueue<LogEntry> _log = [];

    // Missions and journeys ask for pages that the game does not have.
    private readonly List<string> _expectedErrors = ["prefab for DailyMission", "prefab for JourneyPopup", "prefab for CollectionsPop"];
    private readonly FakeTimeProvider _time;
    private readonly GameHost _host;
    private readonly Func<HttpCall, bool> _isHeld;
    private readonly Stopwatch _sinceFrame = Stopwatch.StartNew();
    private readonly Stopwatch _sinceWork = Stopwatch.StartNew();
    private readonly Lock _watching = new();
    private bool _isKilled;
    private bool _hasToldStill;
    private bool _hasToldOverdue;
    private int _frameSeen = -1;
    private TimeSpan _workSeen;
    private bool _onlyExceptionsFail;
    private string _step = "before its first wait";

    private GameDriver(Player player)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(player.TimeZone);
        _time = new FakeTimeProvider(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(player.Now, DateTimeKind.Unspecified), zone));
        _time.SetLocalTimeZone(zone);
        var clock = player.RealDisplay is null ? _time : TimeProvider.System;
        if (!player.HasSeedData)
            Assets.Mount("init_data", Path.Combine(player.Folders.Root, "NoSeed"));
        (Player, Server) = (player, new TestServer(clock));
        Log.Written += _log.Enqueue;
        _host = new GameHost(new HostOptions(player.Folders)
        {
            Offscreen = player.RealDisplay is null,
            WindowSize = player.WindowSize,
            Link = player.Link,
            Time = clock,
            Random = new Random(player.Seed),
            Facts = player.Facts,
            SystemShell = Desktop,
            Settings = player.Settings,
            ConfigureServer = server => server with
            {
                PictureCacheFolder = player.SharesPictures ? Path.Combine(Artifacts, "packed") : null,
                Middleware = Server.Handle,
                LaunchOverrides = player.Launch,
                RemoteConfigOverrides = player.RemoteConfig,
            },
        });
        Device.Http.Sending += Server.Label;
        _isHeld = Server.IsHolding;
        CountEarlierEvents();
    }

    /// <summary>When, in the game's time, Esc last offered to quit.</summary>
    internal float QuitOfferedAt { get; set; } = float.NegativeInfinity;

    /// <summary>This process's copy: changes to its facts and server overrides act at once, and end with the run.</summary>
    public Player Player { get; }

    public TestServer Server { get; }

    public TestShell Desktop { get; } = new();

    public Window Window => _host.Window;

    public IReadOnlyList<LogEntry> LogEntries => [.. _log];

    public bool HasLogged(string text) => _log.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Errors that contain any of these texts do not fail the run.</summary>
    public void AllowErrors(params IEnumerable<string> texts) => _expectedErrors.AddRange(texts);

    /// <summary>For runs in which the game has every reason to complain, but none to throw.</summary>
    public void AllowAllButExceptions() => _onlyExceptionsFail = true;

    public Task Frames(int count = 1) => Wait.Unpaused.Frames(count);

    public Task Seconds(double seconds) => Wait.Unpaused.Seconds(seconds);

    public async Task Until(Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Wait.Unpaused.Now + seconds;
        _step = $"while waiting for {what}";
        await Wait.Unpaused.Until(() => condition() || Wait.Unpaused.Now > deadline);
        _step = $"after waiting for {what}";
        if (Wait.Unpaused.Now > deadline && !condition())
            throw new PlayException($"Waited {seconds} s in vain for {what}");
    }

    /// <summary>Names, for a run that runs past its patience, what a verb of many frames is doing.</summary>
    internal void Doing(string what) => _step = what;

    /// <summary>Until the launch has succeeded and the splash screen has gone.</summary>
    public Task Launched() => Until(() => LibraryController.Started.IsCompleted && !All<SplashController>().Any());

    /// <summary>As a first run that keeps the "For You" tab, whose thumbnails are the only ones in the seed data.</summary>
    public async Task LaunchedOnForYou()
    {
        await Until(() => Server.RequestsTo("/api/client/").Count > 0);
        FastPref.SetBool("fy_merge_eligible_locked", false);
        await Launched();
    }

    /// <summary>Moves the wall clock on without any frames, as a sleeping computer does.</summary>
    public void SkipTime(TimeSpan time) => _time.Advance(time);

    public async Task Minimise()
    {
        Window.SetMinimised(true);
        await Frames();
        await Until(() => !App.IsFinishing);
    }

    public Task Restore()
    {
        Window.SetMinimised(false);
        return Frames(2);
    }

    public Task Resize((int Width, int Height) size)
    {
        Screen.Resize(size.Width, size.Height);
        return Frames();
    }

    /// <summary>Minimises the game for so long, and gives it a moment to do what a return sets off.</summary>
    public async Task StayAway(TimeSpan time)
    {
        await Minimise();
        SkipTime(time);
        await Restore();
        await Seconds(2);
    }

    public Task OpenLink(string address)
    {
        Device.Links.Deliver(address);
        return Frames();
    }

    /// <summary>When the script ends, the process dies on the spot rather than closing in good order.</summary>
    public void Kill() => _isKilled = true;

    /// <summary>Saves the screen as artifacts/screenshots/NAME.png.</summary>
    public Pixels Screenshot(string name)
    {
        var pixels = Offscreen.Screenshot();
        var folder = Directory.CreateDirectory(Path.Combine(Artifacts, "screenshots")).FullName;
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), ImageCodec.EncodePng(pixels));
        return pixels;
    }

    /// <param name="heartbeat">Where the count of frames goes, now and then, for the process that waits for this one.</param>
    internal static void Run(Player player, Func<GameDriver, Task> script, string heartbeat, Action<DateTime, string?> report)
    {
        var game = new GameDriver(player);
        using var watch = new Timer(_ => game.Watch(heartbeat), null, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        var failure = game.Play(script);
        if (game._isKilled || failure is not null)
        {
            report(Clock.Now, game.Describe(failure));
            if (failure is not null)
                game.Screenshot("last-failure");
            Process.GetCurrentProcess().Kill();
        }
        game.Close();
        report(Clock.Now, game.Describe(null));
    }

    private Exception? Play(Func<GameDriver, Task> script)
    {
        using var scope = _host.Loop.Enter();
        if (Player.StartsGame)
        {
            Decline(~Player.Invitations);
            _host.StartGame();
        }
        var playing = Start();
        if (Player.RealDisplay is not null)
            PlayInRealTime(playing);
        while (!playing.IsCompleted)
        {
            if (Left <= TimeSpan.Zero)
                return new PlayException(Overdue());
            Step();
            CloseUnwantedAd();
        }
        return playing.Exception?.InnerException ?? (playing.IsCanceled ? new TaskCanceledException(playing) : null);

        async Task Start() => await script(this);
    }

    /// <summary>
    /// Until a run that steps on fails here, with a screenshot, shortly before its process is killed; counted, as that is, from
    /// the process's start.
    /// </summary>
    private TimeSpan Left => Player.Backstop - TimeSpan.FromSeconds(Math.Min(20, Player.Backstop.TotalSeconds / 4))
        - (DateTime.Now - ProcessStarted);

    private string Overdue() => $"The script ran past the {Player.Backstop.TotalMinutes:0.#} min of real time that a run may take, {_step}"
        + $" (its process had run {Machine.Waited(DateTime.Now - ProcessStarted)}).";

    /// <summary>
    /// Once a second, off the loop: tells the waiting process how many frames have been completed, and says what the script
    /// was waiting for when the loop has stood still for the player's patience with nothing working beside it, or the run has
    /// reached its end, before the process is stopped from outside. A starved game steps on, however slowly, and is left to finish.
    /// </summary>
    private void Watch(string heartbeat)
    {
        if (!_watching.TryEnter())
            return;
        try
        {
            var frame = _host.Loop.Unpaused.Frame;
            if (frame != _frameSeen)
            {
                (_frameSeen, _hasToldStill) = (frame, false);
                _sinceFrame.Restart();
                File.WriteAllText(heartbeat, frame.ToString(CultureInfo.InvariantCulture));
            }
            else if (WorkOffTheLoop.Of(Environment.ProcessId) is var work && work - _workSeen > WorkOffTheLoop.Least(Player.Patience))
            {
                (_workSeen, _hasToldStill) = (work, false);
                _sinceWork.Restart();
            }
            else if (!_hasToldStill && _sinceFrame.Elapsed > Player.Patience && _sinceWork.Elapsed > Player.Patience)
            {
                _hasToldStill = true;
                Console.Error.WriteLine($"The game completed no frame in {Machine.Waited(_sinceFrame.Elapsed)}, {_step}.");
            }

            if (!_hasToldOverdue && Left <= TimeSpan.Zero)
            {
                _hasToldOverdue = true;
                Console.Error.WriteLine(Overdue());
            }
        }
        catch (IOException)
        {
            // The next beat tries again.
        }
        finally
        {
            _watching.Exit();
        }
    }

    private static void Decline(Invitations invitations)
    {
        if (invitations.HasFlag(Invitations.Rating))
            Device.Store.SetInt("IsShowedScoreGuidance", 1);
        if (invitations.HasFlag(Invitations.AchievementGuide))
            Device.Store.SetInt(AchievementMgr.GuideShowedKey, 1);
        if (invitations.HasFlag(Invitations.Survey))
            Device.Store.SetInt("Enabled", 1);

        // The preferences are read during the launch, whose very last step is the invitation to sign in.
        Log.Written += entry =>
        {
            if (entry.Message == "OnLaunchSuccess" && invitations.HasFlag(Invitations.SignIn))
                FastPref.SetInt("LOGIN_GUIDE_SHOWN", 1);
        };
    }

    private void PlayInRealTime(Task playing)
    {
        playing.ContinueWith(_ => _host.Loop.Post(App.Quit), TaskScheduler.Default);
        _host.Run();
        if (!playing.IsCompleted)
            throw new PlayException("The game quit before the script had ended.");
    }

    private void Close()
    {
        using (_host.Loop.Enter())
            App.Quit();
        var quitting = Stopwatch.StartNew();
        for (var deadline = Wait.Unpaused.Now + 20; !App.CanExit; Step())
        {
            if (Wait.Unpaused.Now < deadline)
                continue;

            // The game's own waits are over: what is left runs off the loop, and on a starved machine it gets real time for
            // as long as a frame may take, while the frames go on slowly rather than racing it.
            if (quitting.Elapsed < Player.Patience)
            {
                Thread.Sleep(10);
                continue;
            }
            Log.Error($"The game did not finish quitting in 20 s of its own time and {Machine.Waited(quitting.Elapsed)}");
            break;
        }
        _host.Dispose();
    }

    private void Step()
    {
        // The step itself may time a call out or let a delayed reply go, which must not race with the frame.
        Settle();
        _time.Advance(FrameTime);
        Settle();
        _host.Loop.Tick();
    }

    private void Settle()
    {
        for (var spin = new SpinWait(); Worker.Outstanding > 0 || Device.Http.IsBusy(_isHeld);)
            spin.SpinOnce();
    }

    private string? Describe(Exception? failure)
    {
        var problems = _log
            .Where(entry => entry.Level == LogLevel.Error && (!_onlyExceptionsFail || entry.Exception is not null))
            .Where(entry => !_expectedErrors.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal)))
            .Select(entry => $"Logged error: {entry.Message} {entry.Exception?.StackTrace}")
            .Concat(Texts.MissingKeys.Select(key => $"Missing text: {key}"))
            .Prepend(failure?.ToString()).OfType<string>().Distinct().Take(LogLinesShown).ToList();
        var tail = _log.TakeLast(LogLinesShown).Select(entry => $"  {entry.Message[..Math.Min(entry.Message.Length, 200)]}");
        return problems.Count == 0 ? null : string.Join('\n', [.. problems, "The log ends:", .. tail]);
    }
}
