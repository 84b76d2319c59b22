/*
 * Carries one line from its writer to the listeners of Log.
 */
namespace Vitrail.Engine.Loop;

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);
