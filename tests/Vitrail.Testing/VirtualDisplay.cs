using System.Diagnostics;

namespace Vitrail.Testing;

/// <summary>An X server of one's own, for real windows and real mouse events on a machine without a screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Ready = "ready";

    private readonly Process _server;
    private readonly Process? _windowManager;

    /// <param name="windowManager">
    /// Runs a window manager on it, which frames, focuses and raises windows, and so sees every click on them first.
    /// </param>
    public VirtualDisplay(bool windowManager = false)
    {
        // The server picks a free number, and prints it once it accepts clients.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1280x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start) ?? throw new PlayException("Xvfb did not start.");
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlayException("Xvfb ended without opening a display."));
        if (windowManager)
            _windowManager = StartWindowManager(Name);
    }

    /// <summary>Such as ":1".</summary>
    public string Name { get; }

    /// <summary>The process of the window manager, for a script to <see cref="Signals.Freeze"/>.</summary>
    public int WindowManager => _windowManager?.Id ?? throw new InvalidOperationException("This display runs no window manager.");

    /// <summary>Makes a process open its windows on this display, even on a desktop that has a real one.</summary>
    public static void Point(ProcessStartInfo start, string display)
    {
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
    }

    public void Dispose()
    {
        if (_windowManager is not null)
        {
            // One that a failed script left frozen would not hear the request to end.
            Signals.Freeze(_windowManager.Id).Dispose();
            Signals.Terminate(_windowManager);
            _windowManager.WaitForExit();
            _windowManager.Dispose();
        }

        // Asked politely, it removes its socket.
        Signals.Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>Openbox as it comes, which takes each click on a window to focus and raise it before letting it through.</summary>
    private static Process StartWindowManager(string display)
    {
        // What it runs at its start runs once it manages the screen.
        var start = new ProcessStartInfo("openbox", ["--startup", $"echo {Ready}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        Process manager;
        try
        {
            manager = Process.Start(start) ?? throw new PlayException("openbox did not start.");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new PlayException($"openbox is needed for a window manager ({e.Message}).");
        }

        manager.BeginErrorReadLine();
        for (var line = manager.StandardOutput.ReadLine(); line != Ready; line = manager.StandardOutput.ReadLine())
        {
            if (line is null)
                throw new PlayException("openbox ended without managing the display.");
        }
        return manager;
    }
}
