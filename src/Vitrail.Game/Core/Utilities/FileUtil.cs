namespace Vitrail.Game.Core.Utilities;

/// <summary>
/// Whole-file operations that log a failure instead of throwing it. The awaitable ones work on a worker and resume on the main
/// loop; nothing orders two of them on one file but awaiting the first.
/// </summary>
public static class FileUtil
{
    public static bool IsFileExist(string? path) => File.Exists(path);

    /// <summary>The text before the last "/", if there is one.</summary>
    public static string GetFileDirectory(string? path) => path?[..Math.Max(path.LastIndexOf('/'), 0)] ?? "";

    /// <summary>The folder of the files packaged with the game.</summary>
    public static string GetStreamPath() => Assets.Root;

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static async Task<byte[]?> TryLoadFile(string? path) =>
        string.IsNullOrEmpty(path) ? null : await Worker.Run(() => LoadFile(path));

    /// <summary>Replaces the file in one step, making its folder if needed. Answers whether it was written.</summary>
    public static async Task<bool> TrySaveFile(string? path, byte[]? bytes) =>
        !string.IsNullOrEmpty(path) && bytes is not null && await Worker.Run(() => SaveFile(path, bytes));

    /// <summary>Answers whether the file is gone.</summary>
    public static async Task<bool> TryDeleteFile(string? path) =>
        !string.IsNullOrEmpty(path) && await Worker.Run(() => Attempt(() => UtilFile.DeleteFile(path)));

    /// <summary><see cref="TryLoadFile"/> for a caller that is on a worker already.</summary>
    internal static byte[]? LoadFile(string path)
    {
        byte[]? bytes = null;
        Attempt(() => bytes = UtilFile.ReadAllBytes(path));
        return bytes;
    }

    /// <summary><see cref="TrySaveFile"/> for a caller that is on a worker already.</summary>
    internal static bool SaveFile(string path, byte[] bytes) => Attempt(() => UtilFile.WriteFile(path, bytes));

    private static bool Attempt(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Exception(error);
            return false;
        }
    }
}
