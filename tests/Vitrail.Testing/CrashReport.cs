using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vitrail.Testing;

/// <summary>
/// What the runtime writes down when a game's process dies of a fault, such as a bad memory access: the frames of the thread that
/// faulted, native and managed. Only the report is written, no dump of the process's memory.
/// </summary>
internal static class CrashReport
{
    private const int FramesShown = 60;

    /// <summary>Asks the runtime of the process that <paramref name="start"/> starts to write its report to <paramref name="path"/>.</summary>
    public static void Request(ProcessStartInfo start, string path)
    {
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_EnableCrashReportOnly"] = "1";
        start.Environment["DOTNET_DbgMiniDumpName"] = path;
    }

    /// <summary>The faulting thread's frames from the report at <paramref name="path"/>, if one was written, which is then removed.</summary>
    public static string Take(string path)
    {
        var file = path + ".crashreport.json";
        try
        {
            return File.Exists(file) ? Describe(JsonNode.Parse(File.ReadAllText(file))) : "";
        }
        catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
        {
            return $"The crash report {file} could not be read: {error.Message}\n";
        }
        finally
        {
            File.Delete(file);
            File.Delete(path);
        }
    }

    private static string Describe(JsonNode? report)
    {
        var threads = report?["payload"]?["threads"]?.AsArray() ?? [];
        var crashed = threads.FirstOrDefault(thread => (string?)thread?["crashed"] == "true");
        if (crashed is null)
            return "The crash report names no faulting thread.\n";
        var frames = crashed["stack_frames"]?.AsArray() ?? [];
        var lines = frames.Take(FramesShown).Select(frame => $"  {Frame(frame)}");
        var more = frames.Count > FramesShown ? $"\n  ... {frames.Count - FramesShown} more" : "";
        var kind = (string?)report?["parameters"]?["ExceptionType"];
        return $"The thread {(string?)crashed["native_thread_id"]} faulted (exception type {kind}):\n{string.Join('\n', lines)}{more}\n";
    }

    private static string Frame(JsonNode? frame)
    {
        if ((string?)frame?["is_managed"] == "true")
            return frame["method_name"] is { } method ? $"{method} +IL {(string?)frame["il_offset"]}" : "(a runtime stub)";
        var module = (string?)frame?["native_module"] ?? "?";
        var name = (string?)frame?["unmanaged_name"];
        var offset = (string?)frame?["native_image_offset"];
        return name is null ? $"{module} +{offset}" : $"{module}!{name} (+{offset})";
    }
}
