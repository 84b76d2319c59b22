/*
 * Polls the memory figure on a timer and posts the callback to the main loop that was current at
 * construction.
 */
namespace Vitrail.Engine.Platform;

/// <summary>Tells the main loop, once for each shortage, that memory has run low.</summary>
public sealed class MemoryWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly ITimer _timer;
    private bool _wasLow;

    public MemoryWatch(IDeviceFacts facts, TimeProvider time, Action onLowMemory)
    {
        var mainLoop = MainLoop.Current;
        _timer = time.CreateTimer(_ => Check(), null, Interval, Interval);

        void Check()
        {
            var isLow = facts.IsLowOnMemory;
            if (isLow && !_wasLow)
            {
                mainLoop.Post(_ => onLowMemory(), null);
            }

            // Remembering the last reading makes only a change to low count: low, low, fine, low
            // posts twice.
            _wasLow = isLow;
        }
    }

    public void Dispose() => _timer.Dispose();
}
