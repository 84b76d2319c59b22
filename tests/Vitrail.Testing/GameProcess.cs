using System.ComponentModel;
using System.Diagnostics;

namespace Vitrail.Testing;

/// <summary>The game's own executable, for what only shows from outside: options, exit codes, signals and a second start.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>How long the game may go without using the processor while a test waits for it, before it counts as hung.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>How long a wait may last however busy the game keeps, so that a game that loops for ever still ends.</summary>
    private static readonly TimeSpan Backstop = TimeSpan.FromMinutes(30);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="environment">Laid over an environment that has no display.</param>
    public GameProcess(IEnumerable<string> arguments, params (string Name, string Value)[] environment)
        : this(Executable, arguments, environment)
    {
    }

    /// <summary>Through another program, such as one that first changes what the game sees of the file system.</summary>
    public GameProcess(string program, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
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

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Vitrail.Desktop");

    /// <summary>Lets the game run without a display.</summary>
    public static (string, string) Offscreen => ("SDL_VIDEO_DRIVER", "offscreen");

    public async Task<string?> ReadLine()
    {
        var line = _process.StandardOutput.ReadLineAsync();
        await Within(line, "write a line");
        return await line;
    }

    /// <summary>Waits, while the game runs, until it has written a text to a file.</summary>
    public Task Writes(string path, string text) => Within(Written(path, text), $"write \"{text}\" to {path}");

    private async Task Written(string path, string text)
    {
        while (!File.Exists(path) || !(await File.ReadAllTextAsync(path)).Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited)
                throw new PlayException($"The game did not write \"{text}\" to {path}. {await _errors}");
            await Task.Delay(20);
        }
    }

    public void Terminate() => Signals.Terminate(_process);

    public async Task<(int Code, string Errors)> Exit()
    {
        await Within(_process.WaitForExitAsync(), "exit");
        return (_process.ExitCode, await _errors);
    }

    /// <summary>
    /// Waits as long as the game makes progress: a starved game uses the processor now and then, and is given the time; a
    /// game that has used none for the patience, or that has kept busy for the backstop, fails the wait.
    /// </summary>
    private async Task Within(Task task, string what)
    {
        var (waiting, still, used) = (Stopwatch.StartNew(), Stopwatch.StartNew(), TimeSpan.Zero);
        while (!task.IsCompleted)
        {
            await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(1)));
            if (ProcessorTime(_process) is var now && now != used)
            {
                used = now;
                still.Restart();
            }

            if (!task.IsCompleted && (still.Elapsed > Patience || waiting.Elapsed > Backstop))
            {
                var idle = still.Elapsed > Patience
                    ? $", using no processor time in the last {still.Elapsed.TotalMinutes:0.#} min of it"
                    : "";
                throw new PlayException($"The game did not {what} in {Machine.Waited(waiting.Elapsed)}{idle}.");
            }
        }
        await task;
    }

    /// <summary>What a process has used of the processor so far; zero once it has ended.</summary>
    public static TimeSpan ProcessorTime(Process process)
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        // The runtime reports an ended process so; and one that ends and is reaped after that check, as a stat file it cannot read.
        catch (Exception error) when (error is InvalidOperationException or Win32Exception)
        {
            return TimeSpan.Zero;
        }
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
