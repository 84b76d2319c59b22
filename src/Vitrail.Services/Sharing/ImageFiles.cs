namespace Vitrail.Services.Sharing;

/// <summary>Writes the images that leave the game.</summary>
internal static class ImageFiles
{
    private static readonly Lock Naming = new();

    /// <summary>The path of an entry of a folder. The name cannot lead anywhere else.</summary>
    /// <exception cref="IOException">It is not a plain name.</exception>
    public static string Within(string folder, string name) => name is "" or "." or ".." || name.AsSpan().ContainsAny("/\\:\0")
        ? throw new IOException($"\"{name}\" is not a file name.")
        : Path.Combine(folder, name);

    /// <summary>Writes a new file, numbering its name if that is taken, and gives its path.</summary>
    public static string AddTo(string folder, string name, byte[] content)
    {
        lock (Naming)
        {
            var path = Within(folder, name);
            for (var copy = 2; Path.Exists(path); copy++)
                path = Within(folder, $"{Path.GetFileNameWithoutExtension(name)} ({copy}){Path.GetExtension(name)}");
            AtomicFile.Write(path, content);
            return path;
        }
    }

    /// <summary>
    /// Writes on a worker, which may finish before the game quits. Gives the path written, or null after logging why not.
    /// </summary>
    public static async Task<string?> TryWrite(Func<string> write)
    {
        try
        {
            var writing = Worker.Run(write);
            await App.FinishFirst(writing);
            return await writing;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The image cannot be saved: {error.Message}");
            return null;
        }
    }
}
