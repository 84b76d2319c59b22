using System.Collections.Concurrent;

namespace Vitrail.Engine.Storage;

/// <summary>The read-only files packaged with the game, named by their path under assets/, such as "config/config.json".</summary>
public static class Assets
{
    private static readonly ConcurrentDictionary<string, string> Mounts = new();

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Serves one top-level folder of the package from another place on disk.</summary>
    public static void Mount(string name, string folder) => Mounts[name] = folder;

    public static bool Exists(string path) => File.Exists(Locate(path));

    /// <exception cref="FileNotFoundException">No such file is packaged.</exception>
    public static byte[] ReadBytes(string path) => TryReadBytes(path) ?? throw NotPackaged(path);

    /// <inheritdoc cref="ReadBytes"/>
    public static string ReadText(string path) => TryReadText(path) ?? throw NotPackaged(path);

    public static byte[]? TryReadBytes(string path) => Locate(path) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null;

    public static string? TryReadText(string path) => Locate(path) is { } file && File.Exists(file) ? File.ReadAllText(file) : null;

    /// <summary>The paths of the files directly in a folder, in ordinal order.</summary>
    public static IEnumerable<string> FilesIn(string folder, string pattern = "*") =>
        List(folder, directory => Directory.EnumerateFiles(directory, pattern));

    /// <summary>The paths of the folders directly in a folder, in ordinal order.</summary>
    public static IEnumerable<string> FoldersIn(string folder) => List(folder, Directory.EnumerateDirectories);

    private static IEnumerable<string> List(string folder, Func<string, IEnumerable<string>> enumerate) =>
        Locate(folder) is { } directory && Directory.Exists(directory)
            ? enumerate(directory).Select(entry => $"{folder}/{Path.GetFileName(entry)}").Order(StringComparer.Ordinal)
            : [];

    // Some paths are built from a server's data, so one that could leave the package names nothing.
    private static string? Locate(string path)
    {
        var segments = path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0 || segments.Contains(".."))
        {
            return null;
        }

        segments[0] = Mounts.GetValueOrDefault(segments[0]) ?? Path.Join(Root, segments[0]);
        return Path.Join(segments);
    }

    private static FileNotFoundException NotPackaged(string path) => new($"The resource \"{path}\" is not packaged.", path);
}
