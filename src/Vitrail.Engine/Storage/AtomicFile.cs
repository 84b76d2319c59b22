using System.Text;

namespace Vitrail.Engine.Storage;

/// <summary>
/// Writes files so that a crash or a full disk leaves the old content or the new, never a mixture. Safe on any thread.
/// Failures are thrown: see <see cref="IsFileError"/>.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";

    // Writers of one path share its temporary file, so that killed runs leave one leftover at most; they take turns.
    private static readonly Lock[] Turns = [.. Enumerable.Range(0, 64).Select(_ => new Lock())];

    /// <summary>Replaces the file, making its folder if needed.</summary>
    /// <param name="durable">Waits for the disk, so that the content also survives a power cut. A cache can do without.</param>
    /// <param name="previousAs">
    /// Keeps the file that is replaced under this path, once the new content is complete. A crash between the two renames leaves the
    /// previous file there and none at the path.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true, string? previousAs = null)
    {
        path = Path.GetFullPath(path);
        var temporary = path + TemporarySuffix;
        lock (Turns[(uint)path.GetHashCode() % Turns.Length])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
            try
            {
                using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                {
                    file.Write(content);
                    file.Flush(flushToDisk: durable);
                }

                if (previousAs is not null && File.Exists(path))
                    File.Move(path, previousAs, overwrite: true);
                File.Move(temporary, path, overwrite: true);
            }
            catch (Exception error) when (IsFileError(error) && File.Exists(temporary))
            {
                File.Delete(temporary);
                throw;
            }
        }
    }

    /// <inheritdoc cref="Write"/>
    public static void WriteText(string path, string text, bool durable = true) => Write(path, Encoding.UTF8.GetBytes(text), durable);

    /// <summary>Renames a file that cannot be read, so that the next save does not destroy it. Answers the new path.</summary>
    public static string MoveAside(string path)
    {
        var target = path + DamagedSuffix;
        for (var copy = 2; Path.Exists(target); copy++)
        {
            target = $"{path}{DamagedSuffix}{copy}";
        }

        File.Move(path, target);
        return target;
    }

    /// <summary>Whether the exception is the file system's way of refusing: missing, full, locked or forbidden.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
