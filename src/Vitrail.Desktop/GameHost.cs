using Vitrail.Engine.Kit;
using Vitrail.Game;
using Vitrail.Game.Content.Network;
using Vitrail.Services;
using Vitrail.Services.Local;

namespace Vitrail.Desktop;

/// <summary>Puts the game together: the loop, the window, the device, the outside services and the embedded content server.</summary>
public sealed class GameHost : IDisposable
{
    private readonly Stack<IDisposable> _owned = [];

    /// <exception cref="StartFailure">The settings or the data folder cannot be used.</exception>
    /// <exception cref="GraphicsUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public GameHost(HostOptions options)
    {
        NativeHeap.Configure();
        TraceToLog.Install();
        var (folders, time) = (options.Folders, options.Time);
        var settings = AppSettings.Load(options.Settings);
        AppSettings.Check(settings);
        CheckDisplay(options);
        WritableFolder.Ensure(folders.Root);
        Loop = new MainLoop(time, options.Random);
        try
        {
            Own(new LogFile(folders));

            // The server starts while the window opens; requests wait for its port.
            var server = AppSettings.ServerOptions(settings, folders) with { Clock = time, LogError = message => Log.Error(message) };
            var route = new ContentRoute(options.ServerAddress is { } elsewhere
                ? Task.FromResult(elsewhere)
                : Own(new EmbeddedServer(options.ConfigureServer(server))).Address);

            EmptyFolder(folders.Temporary);
            Window = Own(Window.Open(WindowOptionsOf(options)));
            Window.Background = Theme.Paper;
            Window.FitScreen();

            var facts = options.Facts ?? new DesktopFacts(folders.Root);
            var shell = new Shell(options.SystemShell ?? Window, route, settings.Require(AppSettings.StoreAddress));
            var store = Own(OpenStore(folders, time));
            var http = Own(new HttpService(time, route, ReplyLimits.InFlight(settings)));
            Device.Install(new DeviceServices(facts, shell, folders, store, http, new DeepLinks(options.Link), settings));
            Texts.Language = settings[AppSettings.Language] ?? Texts.BestLanguageFor(facts.Language);
            Outside.Install(Own(new LocalServices()));
            Own(new MemoryWatch(facts, time, App.ReportLowMemory));
            App.PauseChanged += _ => store.Flush();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public MainLoop Loop { get; }

    public Window Window { get; }

    /// <exception cref="GraphicsUnavailableException">There is no display.</exception>
    public static void CheckDisplay(HostOptions options) => Window.CheckDisplay(WindowOptionsOf(options));

    public void StartGame()
    {
        using var scope = Loop.Enter();
        GameEntry.Start();
    }

    /// <summary>Plays in real time until the game has quit.</summary>
    public void Run() => Window.Run(Loop);

    /// <summary>The game was started a second time, perhaps with a link.</summary>
    public void Activate(string? link)
    {
        Window.Raise();
        if (link is not null)
            Device.Links.Deliver(link);
    }

    /// <summary>Flushes the stores and closes everything, in the reverse of the order in which it was opened.</summary>
    public void Dispose()
    {
        while (_owned.TryPop(out var part))
            part.Dispose();
    }

    private static WindowOptions WindowOptionsOf(HostOptions options) => new(AppInfo.Name)
    {
        ApplicationId = AppInfo.Id,
        Size = options.WindowSize,
        Offscreen = options.Offscreen,
    };

    private static KeyValueStore OpenStore(DataFolders folders, TimeProvider time)
    {
        try
        {
            return new KeyValueStore(Path.Combine(folders.UserData, "Settings.json"), time);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw WritableFolder.Failure(folders.UserData, error);
        }
    }

    private static void EmptyFolder(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"{path} cannot be emptied: {error.Message}");
        }
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        _owned.Push(part);
        return part;
    }
}
