using System.Diagnostics;

namespace Vitrail.Testing;

/// <summary>An X server of one's own, for real windows and real mouse events on a machine without a screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay()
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
    }

    /// <summary>Such as ":1".</summary>
    public string Name { get; }

    /// <summary>Makes a process open its windows on this display, even on a desktop that has a real one.</summary>
    public static void Point(ProcessStartInfo start, string display)
    {
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
    }

    public void Dispose()
    {
        // Asked politely, it removes its socket.
        Signals.Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
    }
}
