using System.Diagnostics;

namespace Vitrail.Testing;

/// <summary>The game's own executable, for what only shows from outside: options, exit codes, signals and a second start.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="environment">Laid over an environment that has no display.</param>
    public GameProcess(IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Vitrail.Desktop"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["LP_NUM_THREADS"] = "1" },
        };
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER" })
            start.Environment.Remove(name);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start) ?? throw new PlayException("The game did not start.");
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Lets the game run without a display.</summary>
    public static (string, string) Offscreen => ("SDL_VIDEO_DRIVER", "offscreen");

    public async Task<string?> ReadLine()
    {
        var line = _process.StandardOutput.ReadLineAsync();
        await Within(line, "write a line");
        return await line;
    }

    /// <summary>Waits, while the game runs, until it has written a text to a file.</summary>
    public async Task Writes(string path, string text)
    {
        var waiting = Stopwatch.StartNew();
        while (!File.Exists(path) || !(await File.ReadAllTextAsync(path)).Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || waiting.Elapsed > Patience)
            {
                var how = _process.HasExited ? await _errors : $"It waited {Machine.Waited(waiting.Elapsed)}.";
                throw new PlayException($"The game did not write \"{text}\" to {path}. {how}");
            }

            await Task.Delay(20);
        }
    }

    public void Terminate() => Signals.Terminate(_process);

    public async Task<(int Code, string Errors)> Exit()
    {
        await Within(_process.WaitForExitAsync(), "exit");
        return (_process.ExitCode, await _errors);
    }

    private static async Task Within(Task task, string what)
    {
        try
        {
            await task.WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            throw new PlayException($"The game did not {what} in {Machine.Waited(Patience)}.");
        }
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
