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
    /// A message may carry text from outside, such as a link: one entry stays one line, whatever a reader counts as a line's end, and
    /// no mark turns the text that follows it around or hides in it unseen.
    /// </summary>
    private static string Escape(string message)
    {
        if (!message.EnumerateRunes().Any(IsUnsafe))
            return message;
        var escaped = new StringBuilder(message.Length + 16);
        Span<char> halves = stackalloc char[2];
        foreach (var letter in message.EnumerateRunes())
        {
            var written = halves[..letter.EncodeToUtf16(halves)];
            if (!IsUnsafe(letter))
            {
                escaped.Append(written);
                continue;
            }

            // A letter beyond the first plane is shown as its two halves, as JSON writes it.
            foreach (var half in written)
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)half:X4}");
        }

        return escaped.ToString();
    }

    private static bool IsUnsafe(Rune letter) => letter.Value != '\t' && Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
