namespace Vitrail.Engine.Loop;

/// <summary>The process's log. Safe from any thread; listeners are called on the writer's thread.</summary>
public static class Log
{
    /// <summary>Raised for every line that passes the filter.</summary>
    public static event Action<LogEntry>? Written;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) => Write(new LogEntry(LogLevel.Error, message, exception));

    public static void Exception(Exception exception) => Error($"{exception.GetType().Name}: {exception.Message}", exception);

    public static void Write(LogEntry entry)
    {
        if (entry.Level >= MinimumLevel)
            Written?.Invoke(entry);
    }
}
