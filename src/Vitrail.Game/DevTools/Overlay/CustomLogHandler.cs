using System.Collections.Concurrent;

namespace Vitrail.Game.DevTools.Overlay;

/// <summary>Holds the latest errors that any thread has logged until the main loop fetches them.</summary>
internal sealed class CustomLogHandler : IDisposable
{
    public const int Capacity = 10;

    private readonly ConcurrentQueue<string> _errors = new();

    public CustomLogHandler() => Log.Written += OnWritten;

    public string? Take() => _errors.TryDequeue(out var error) ? error : null;

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;

        _errors.Enqueue(entry.Message);
        if (_errors.Count > Capacity)
            Take();
    }
}
