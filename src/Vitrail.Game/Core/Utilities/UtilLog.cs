/*
 * Puts the current frame count before a message and passes it to the engine's log at the level the
 * method stands for.
 */
namespace Vitrail.Game.Core.Utilities;

/// <summary>Log lines that begin with the frame number.</summary>
public static class UtilLog
{
    public static void LogError(string? message) => Log.Error($"[{GameSettings.frameCount}] {message}");

    public static void LogWarning(string? message) => Log.Warning($"[{GameSettings.frameCount}][UtilLog] {message}");

    public static void Info(string? message) => Log.Info($"[{GameSettings.frameCount}][UtilLog] {message}");

    /// <summary>
    /// Goes out at information level, so a minimum level of Warning drops it.
    /// </summary>
    public static void LogPerformance(string? message) => Log.Info($"[{GameSettings.frameCount}][LogPerformance] {message}");
}
