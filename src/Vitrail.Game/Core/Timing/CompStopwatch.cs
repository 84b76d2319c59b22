namespace Vitrail.Game.Core.Timing;

/// <summary>A stopwatch on the engine's time, which moves once a frame. A new one is running.</summary>
public sealed class CompStopwatch
{
    private double _startTime = GameTime.Now;
    private double? _endTime;

    /// <summary>From the start to the last stop, or to now while it runs.</summary>
    public float ElapsedMilliseconds => (float)(((_endTime ?? GameTime.Now) - _startTime) * 1000);

    public static CompStopwatch StartNew() => new();

    public void Start() => (_startTime, _endTime) = (GameTime.Now, null);

    public void Stop() => _endTime = GameTime.Now;
}
