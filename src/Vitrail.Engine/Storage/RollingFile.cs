using System.Text;

namespace Vitrail.Engine.Storage;

/// <summary>
/// A text file of bounded size to which any thread appends lines. When it is full it becomes "name.previous.ext", replacing the
/// one before. A line that the disk refuses is dropped: a record must never take the game down.
/// </summary>
public sealed class RollingFile(string path, long maxBytes) : IDisposable
{
    private readonly Lock _lock = new();
    private FileStream? _file;

    private string PreviousPath => Path.ChangeExtension(path, "previous" + Path.GetExtension(path));

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + '\n');
        lock (_lock)
        {
            try
            {
                _file ??= Open();
                if (_file.Position > 0 && _file.Position + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, PreviousPath, overwrite: true);
                    _file = Open();
                }

                _file.Write(bytes);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Close();
            }
        }
    }

    /// <summary>Every line that is still kept, oldest first.</summary>
    public List<string> ReadLines()
    {
        lock (_lock)
        {
            Close();
            return [.. new[] { PreviousPath, path }.Where(File.Exists).SelectMany(File.ReadLines)];
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            Close();
        }
    }

    // Unbuffered, so that the last lines before a crash are there to read.
    private FileStream Open()
    {
        new FileInfo(path).Directory?.Create();
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
