using System.Globalization;

namespace Vitrail.Testing;

/// <summary>
/// The processor time that a game's process has spent beside its main thread, where the loop runs and waits: its workers, its server
/// and the server's packers. A frame that waits for them on a starved machine is long, and their time is its progress.
/// </summary>
internal static class WorkOffTheLoop
{
    // A process whose loop waits for nothing but itself still spends a little beside it, on its timers and its beat.
    private const int NoiseShare = 200;

    // The kernel counts a thread's time in ticks of a hundredth of a second, whatever its own clock.
    private const double TicksPerSecond = 100;

    /// <summary>What counts as progress in so long a wait: more than the little that a process spends while it waits for nothing.</summary>
    public static TimeSpan Least(TimeSpan wait) => wait / NoiseShare;

    /// <summary>Zero where the system does not tell it, so that the frames alone decide.</summary>
    public static TimeSpan Of(int process)
    {
        var ticks = 0L;
        try
        {
            foreach (var task in Directory.EnumerateDirectories($"/proc/{process}/task"))
            {
                if (Path.GetFileName(task) != process.ToString(CultureInfo.InvariantCulture))
                    ticks += Ticks(task);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The process has ended, or the system has no such folder.
        }

        return TimeSpan.FromSeconds(ticks / TicksPerSecond);
    }

    /// <summary>User and system time of one thread: the 14th and 15th fields, counted after its name, which may hold anything.</summary>
    private static long Ticks(string task)
    {
        try
        {
            var stat = File.ReadAllText(Path.Combine(task, "stat"));
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return 0;
        }
    }
}
