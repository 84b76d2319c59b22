using System.Globalization;

namespace Vitrail.Engine.Platform;

/// <summary>Keeps the log in Logs/game.log, which with its predecessor never takes more than two megabytes.</summary>
public sealed class LogFile : IDisposable
{
    private const int MaxBytes = 1024 * 1024;

    private readonly RollingFile _file;

    public LogFile(DataFolders folders)
    {
        _file = new RollingFile(PathIn(folders), MaxBytes);
        Log.Written += Append;
    }

    public static string PathIn(DataFolders folders) => Path.Combine(folders.Logs, "game.log");

    public void Dispose()
    {
        Log.Written -= Append;
        _file.Dispose();
    }

    private void Append(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-7} {entry.Message}");
        _file.AppendLine(entry.Exception is null ? line : $"{line}\n{entry.Exception}");
    }
}
