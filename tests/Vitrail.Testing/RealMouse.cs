using System.Diagnostics;
using System.Globalization;

namespace Vitrail.Testing;

/// <summary>
/// Moves the X server's own mouse over the game's window, for a run on a <see cref="Player.RealDisplay"/>. Positions are the game's:
/// screen pixels, y up.
/// </summary>
public static class RealMouse
{
    private const string Left = "1";
    private const string WheelUp = "4";
    private const string WheelDown = "5";
    private const string Elsewhere = "Elsewhere";

    private static Process? _elsewhere;

    public static Task Click(Vector2 point) => Send($"{MoveTo(point)} click {Left}");

    public static Task Press(Vector2 point, double seconds) =>
        Send(string.Create(CultureInfo.InvariantCulture, $"{MoveTo(point)} mousedown {Left} sleep {seconds} mouseup {Left}"));

    /// <summary>Holds the button down until <see cref="Release"/>.</summary>
    public static Task Hold(Vector2 point) => Send($"{MoveTo(point)} mousedown {Left}");

    public static Task Release() => Send($"mouseup {Left}");

    /// <summary>Gives the game's window the focus straight away, without the window manager.</summary>
    public static Task FocusGame() => Send($"search --name ^{AppInfo.Name}$ windowfocus --sync %1");

    /// <summary>Clicks on the window of another program, which takes the focus from the game's.</summary>
    public static async Task ClickElsewhere()
    {
        if (_elsewhere is null or { HasExited: true })
        {
            _elsewhere?.Dispose();
            // Its output is its own, so that it cannot keep the game's open once the game has ended.
            var start = new ProcessStartInfo("xmessage", ["-geometry", "+1000+1100", "-title", Elsewhere, "elsewhere"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            _elsewhere = Process.Start(start);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Close(_elsewhere);
        }

        await Send($"search --sync --name ^{Elsewhere}$ mousemove --window %1 20 10 click {Left}");
    }

    public static Task Wheel(Vector2 point, int notches) =>
        Send($"{MoveTo(point)} click --repeat {Math.Abs(notches)} {(notches > 0 ? WheelUp : WheelDown)}");

    public static Task Fling(Vector2 from, Vector2 by) => Drag(from, by, restSeconds: 0);

    public static Task Drag(Vector2 from, Vector2 by, int restSeconds = 1)
    {
        const int steps = 8;
        var moves = Enumerable.Range(1, steps).Select(step => $"sleep 0.016 {MoveTo(from + by * step / steps)}");
        return Send($"{MoveTo(from)} mousedown {Left} {string.Join(' ', moves)} sleep {restSeconds} mouseup {Left}");
    }

    private static string MoveTo(Vector2 point) => string.Create(
        CultureInfo.InvariantCulture,
        $"search --name ^{AppInfo.Name}$ mousemove --window %1 {point.X:F0} {Screen.Height - point.Y:F0}");

    private static void Close(Process? process)
    {
        if (process is { HasExited: false })
            process.Kill();
    }

    private static async Task Send(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        await tool.WaitForExitAsync();
        if (tool.ExitCode != 0)
            throw new PlayException($"xdotool {commands} ended with code {tool.ExitCode}.");
    }
}
