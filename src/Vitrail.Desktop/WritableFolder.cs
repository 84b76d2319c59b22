namespace Vitrail.Desktop;

internal static class WritableFolder
{
    /// <summary>Makes the data folder, and makes sure that files can be created in it.</summary>
    public static void Ensure(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw Failure(path, error);
        }
    }

    public static StartFailure Failure(string path, Exception error) =>
        new($"Cannot write to the data folder {path}: {error.Message}", error);
}
