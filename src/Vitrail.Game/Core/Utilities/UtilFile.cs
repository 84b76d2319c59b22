namespace Vitrail.Game.Core.Utilities;

/// <summary>Whole-file operations. The immediate ones throw the file system's errors; the awaitable ones log them.</summary>
public static class UtilFile
{
    /// <summary>Makes the folder that is to hold the file.</summary>
    public static void CheckDir(string filePath) => new FileInfo(filePath).Directory?.Create();

    public static bool IsExit(string? path) => File.Exists(path);

    /// <summary>0 for a missing file.</summary>
    public static long GetFileSize(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    public static void CopyFile(string source, string target) => File.Copy(source, target, overwrite: true);

    public static void Delete(string path) => File.Delete(path);

    public static void DeleteFile(string path)
    {
        if (IsExit(path))
        {
            Delete(path);
        }
    }

    /// <summary>Deletes the folder with all that it holds, if it exists.</summary>
    public static void DeleteDirecroty(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Null for a missing file.</summary>
    public static byte[]? ReadAllBytes(string path) => IsExit(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Replaces the file in one step, making its folder if needed. Without bytes it does nothing.</summary>
    public static void WriteFile(string path, byte[]? bytes)
    {
        if (bytes is not null)
        {
            AtomicFile.Write(path, bytes);
        }
    }

    /// <inheritdoc cref="FileUtil.TryLoadFile"/>
    public static Task<byte[]?> AsyncReadFile(string? path) => FileUtil.TryLoadFile(path);

    /// <inheritdoc cref="FileUtil.TrySaveFile"/>
    public static Task<bool> AsyncWriteFile(string path, byte[]? bytes) => FileUtil.TrySaveFile(path, bytes);
}
