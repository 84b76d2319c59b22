namespace Vitrail.Engine.Platform;

/// <summary>
/// Measures how long the main loop takes to answer a call, and reports on the main loop each time that took at least the
/// threshold.
/// </summary>
public sealed class Watchdog : IDisposable
{
    private const int ProbesPerThreshold = 10;
    private static readonly TimeSpan ShortestInterval = TimeSpan.FromMilliseconds(20);

    private readonly ITimer _timer;
    private volatile bool _isProbing;

    public Watchdog(TimeSpan threshold, TimeProvider time, Action<TimeSpan> onBlocked)
    {
        var mainLoop = MainLoop.Current;
        var interval = TimeSpan.FromTicks(Math.Max(threshold.Ticks / ProbesPerThreshold, ShortestInterval.Ticks));
        _timer = time.CreateTimer(_ => Probe(), null, interval, interval);

        void Probe()
        {
            if (!_isProbing)
            {
                _isProbing = true;
                var sentAt = time.GetTimestamp();
                mainLoop.Post(_ => Answer(time.GetElapsedTime(sentAt)), null);
            }
        }

        void Answer(TimeSpan waited)
        {
            _isProbing = false;
            if (waited >= threshold)
            {
                onBlocked(waited);
            }
        }
    }

    public void Dispose() => _timer.Dispose();
}
