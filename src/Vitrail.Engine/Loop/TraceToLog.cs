using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vitrail.Engine.Loop;

/// <summary>
/// Takes what libraries write through <see cref="Trace"/>, such as the drawing library's warnings, into the game's log. Left to
/// itself, that goes to the system's log, where nobody who plays or makes the game would look.
/// </summary>
public sealed class TraceToLog : TraceListener
{
    private readonly StringBuilder _line = new();

    private TraceToLog()
    {
    }

    /// <summary>In place of every other listener, for the whole process; installing again changes nothing.</summary>
    public static void Install()
    {
        lock (Trace.Listeners)
        {
            if (Trace.Listeners is [TraceToLog])
                return;
            Trace.Listeners.Clear();
            Trace.Listeners.Add(new TraceToLog());
        }
    }

    public override void TraceEvent(TraceEventCache? eventCache, string source, TraceEventType eventType, int id, string? message) =>
        Write(eventType, message ?? "");

    public override void TraceEvent(
        TraceEventCache? eventCache, string source, TraceEventType eventType, int id, string? format, params object?[]? args) =>
        Write(eventType, args is { Length: > 0 } && format is not null
            ? string.Format(CultureInfo.InvariantCulture, format, args)
            : format ?? "");

    public override void Fail(string? message, string? detailMessage) =>
        Log.Error(detailMessage is { Length: > 0 } ? $"{message} {detailMessage}" : message ?? "");

    /// <summary>Plain writes collect until a line ends.</summary>
    public override void Write(string? message)
    {
        lock (_line)
            _line.Append(message);
    }

    public override void WriteLine(string? message)
    {
        string line;
        lock (_line)
        {
            line = _line.Append(message).ToString();
            _line.Clear();
        }
        Log.Info(line);
    }

    private static void Write(TraceEventType type, string message)
    {
        switch (type)
        {
            case TraceEventType.Critical or TraceEventType.Error:
                Log.Error(message);
                break;
            case TraceEventType.Warning:
                Log.Warning(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }
}
