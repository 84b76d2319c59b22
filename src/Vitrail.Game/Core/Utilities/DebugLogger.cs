namespace Vitrail.Game.Core.Utilities;

/// <summary>Tagged log lines. Ordinary ones appear in developer mode only; warnings and errors always do.</summary>
public sealed class DebugLogger(string name, bool enableLog = true)
{
    public static void Log(object? message, string tag)
    {
        if (AppModel.DebugMode)
        {
            LogAnyWay(message, tag);
        }
    }

    /// <summary>An ordinary line that does not ask for developer mode. The engine's filter may still drop it.</summary>
    public static void LogAnyWay(object? message, string tag) => Engine.Loop.Log.Info(Line(message, tag));

    public static void LogWarning(object? message, string tag) => Engine.Loop.Log.Warning(Line(message, tag));

    public static void LogError(object? message, string tag) => Engine.Loop.Log.Error(Line(message, tag));

    public void Log(object? message)
    {
        if (enableLog)
        {
            Log(message, name);
        }
    }

    public void LogError(object? message) => LogError(message, name);

    private static string Line(object? message, string tag) => FormattableString.Invariant($"[{GameSettings.frameCount}][{tag}] {message}");
}
