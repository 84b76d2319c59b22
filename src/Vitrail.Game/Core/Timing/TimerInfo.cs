namespace Vitrail.Game.Core.Timing;

/// <summary>One timer. Its start and interval are both in frames or both in seconds.</summary>
internal sealed class TimerInfo(int id, double start, double interval, bool repeats, TimeHandler handler, object? callbackData)
{
    private double _start = start;

    public int Id => id;

    /// <summary>Runs the handler if it is due, and answers whether the timer goes on.</summary>
    public bool Execute(double now)
    {
        if (now < _start + interval)
        {
            return true;
        }

        _start = now;
        try
        {
            handler(callbackData);
        }
        catch (Exception error)
        {
            Log.Error($"handler name {handler.GetType().Name} {error}");
        }

        return repeats;
    }
}
