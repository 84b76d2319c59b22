using System.Globalization;
using System.Text;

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
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-7} {Escape(entry.Message)}");
        _file.AppendLine(entry.Exception is null ? line : $"{line}\n{entry.Exception}");
    }

    /// <summary>
    /// A message may carry text from outside, such as a link: one entry stays one line, and no mark turns the text that follows it
    /// around.
    /// </summary>
    private static string Escape(string message)
    {
        if (!message.Any(IsUnsafe))
            return message;
        var escaped = new StringBuilder(message.Length + 16);
        foreach (var letter in message)
        {
            if (IsUnsafe(letter))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:X4}");
            else
                escaped.Append(letter);
        }

        return escaped.ToString();
    }

    private static bool IsUnsafe(char letter) =>
        (char.IsControl(letter) && letter != '\t') || letter is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E')
            or (>= '\u2066' and <= '\u2069');
}
