using Microsoft.Extensions.Configuration;
using Vitrail.Game;

namespace Vitrail.Desktop;

/// <summary>appsettings.json beside the executable, overlaid by the environment variables that start with VITRAIL_.</summary>
internal static class AppSettings
{
    public const string SignKey = nameof(SignKey);
    public const string ZipKey = nameof(ZipKey);
    public const string StoreAddress = nameof(StoreAddress);

    /// <summary>A language code; without one the game follows the system.</summary>
    public const string Language = nameof(Language);

    private const string FileName = "appsettings.json";

    public static IConfiguration Load(IReadOnlyDictionary<string, string?>? overrides = null)
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (Directory.Exists(path))
            throw new StartFailure($"Cannot read {FileName}: {path} is a folder, not a file.");
        try
        {
            if (IsEmptyOrNoPlainFile(path))
                throw new StartFailure($"Cannot read {FileName}: {path} is empty or not a plain file.");
            using var file = File.OpenRead(path);
            return SettingsFile.Add(new ConfigurationBuilder(), file)
                .AddEnvironmentVariables("VITRAIL_")
                .AddInMemoryCollection(overrides)
                .Build();
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or FormatException || AtomicFile.IsFileError(error))
        {
            throw new StartFailure($"Cannot read {FileName}: {error.Message}", error);
        }
    }

    public static string Require(this IConfiguration settings, string key) =>
        settings[key] is { Length: > 0 } value ? value : throw new StartFailure($"The setting {key} is missing.");

    /// <summary>
    /// Stops the start on a key that is missing, or on a setting out of its range as the command line does on a bad option. Nothing
    /// of the data folder has been made when it runs.
    /// </summary>
    public static void Check(IConfiguration settings)
    {
        foreach (var key in (ReadOnlySpan<string>)[SignKey, ZipKey, StoreAddress])
            settings.Require(key);
        foreach (var setting in GameEntry.RangedSettings)
        {
            if (setting.Fault(settings) is { } fault)
                throw new StartFailure(fault) { ExitCode = CommandLine.UsageExitCode };
        }
    }

    public static ContentServerOptions ServerOptions(IConfiguration settings, DataFolders folders) => new()
    {
        DataFolder = folders.Server,
        SignKey = settings.Require(SignKey),
        ZipKey = settings.Require(ZipKey),
    };

    /// <summary>
    /// Opening a named pipe or a device to read waits for a writer or for input, so the start would hang. Each of them has a length of
    /// nothing, as a plain file with no settings in it has, and none of them is opened.
    /// </summary>
    private static bool IsEmptyOrNoPlainFile(string path)
    {
        var file = new FileInfo(path);
        return (file.ResolveLinkTarget(returnFinalTarget: true) ?? file) is FileInfo { Exists: true, Length: 0 };
    }
}
