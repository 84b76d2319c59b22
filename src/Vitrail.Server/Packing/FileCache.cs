namespace Vitrail.Server.Packing;

/// <summary>
/// A folder of files that can be made again, bounded in size. Several processes may share it: a file appears whole or not at all, and
/// one that cannot be read or written is simply not cached.
/// </summary>
internal sealed class FileCache(string folder, long maxBytes)
{
    private const int WritesPerTrim = 32;

    private int _writes;

    public byte[]? Read(string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The file to read as it is sent. It stays readable if the cache is trimmed meanwhile.</summary>
    public FileStream? Open(string name)
    {
        try
        {
            return new FileStream(
                Path.Combine(folder, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string name, byte[] bytes)
    {
        var temporary = Path.Combine(folder, $"{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            try
            {
                using (var file = File.Create(temporary))
                {
                    file.Write(bytes);
                    file.Flush(flushToDisk: true);
                }

                File.Move(temporary, Path.Combine(folder, name), overwrite: true);
            }
            finally
            {
                File.Delete(temporary);
            }

            if (Interlocked.Increment(ref _writes) % WritesPerTrim == 1)
            {
                Trim();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk only means packing the picture again next time.
        }
    }

    private void Trim()
    {
        var kept = 0L;
        var files = new DirectoryInfo(folder).GetFiles().Where(file => file.Exists);
        foreach (var file in files.OrderByDescending(file => file.LastWriteTimeUtc))
        {
            kept += file.Length;
            if (kept > maxBytes)
            {
                file.Delete();
            }
        }
    }
}
