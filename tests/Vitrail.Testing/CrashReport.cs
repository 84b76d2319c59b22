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
    private const int FramesShownOfEachThread = 20;

    /// <summary>
    /// Asks the runtime of the process that <paramref name="start"/> starts to write its report to <paramref name="path"/>.
    /// </summary>
    public static void Request(ProcessStartInfo start, string path)
    {
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_EnableCrashReportOnly"] = "1";
        start.Environment["DOTNET_DbgMiniDumpName"] = path;
    }

    /// <summary>
    /// The faulting thread's frames from the report at <paramref name="path"/>, if one was written, which is then removed.
    /// </summary>
    /// <param name="everyThread">Also the top frames of every other thread, which tell where a hung game was waiting.</param>
    public static string Take(string path, bool everyThread)
    {
        var file = path + ".crashreport.json";
        try
        {
            return File.Exists(file) ? Describe(JsonNode.Parse(File.ReadAllText(file)), everyThread) : "";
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

    private static string Describe(JsonNode? report, bool everyThread)
    {
        var threads = report?["payload"]?["threads"]?.AsArray() ?? [];
        var crashed = threads.FirstOrDefault(thread => (string?)thread?["crashed"] == "true");
        var kind = (string?)report?["parameters"]?["ExceptionType"];
        var told = crashed is null
            ? "The crash report names no faulting thread.\n"
            : $"The thread {(string?)crashed["native_thread_id"]} {(everyThread ? "took the signal" : "faulted")}"
                + $" (exception type {kind}):\n" + Frames(crashed, FramesShown);
        if (!everyThread)
            return told;
        var others = threads.Where(thread => thread != crashed)
            .Select(thread => $"The thread {(string?)thread?["native_thread_id"]}:\n{Frames(thread, FramesShownOfEachThread)}");
        return told + string.Concat(others);
    }

    private static string Frames(JsonNode? thread, int shown)
    {
        var frames = thread?["stack_frames"]?.AsArray() ?? [];
        var lines = frames.Take(shown).Select(frame => $"  {Frame(frame)}\n");
        var more = frames.Count > shown ? $"  ... {frames.Count - shown} more\n" : "";
        return string.Concat(lines) + more;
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
