namespace Vitrail.Engine.Http;

/// <summary>
/// The bytes that the replies still arriving may hold between them. A reply that finds no room fails rather than waits, since those
/// it would wait for may be waiting too; it gives back what it held at once, so that the others can go on.
/// </summary>
public sealed class ReplyBudget(long limit)
{
    private readonly Lock _lock = new();
    private long _taken;

    public long Limit => limit;

    public long Taken
    {
        get
        {
            lock (_lock)
            {
                return _taken;
            }
        }
    }

    /// <param name="held">What the reply holds: grows by the bytes, or drops to nothing when there is no room for them.</param>
    public bool TryTake(long bytes, ref long held)
    {
        lock (_lock)
        {
            if (_taken + bytes <= limit)
            {
                (_taken, held) = (_taken + bytes, held + bytes);
                return true;
            }

            (_taken, held) = (_taken - held, 0);
            return false;
        }
    }

    public void Give(ref long held)
    {
        lock (_lock)
        {
            (_taken, held) = (_taken - held, 0);
        }
    }
}
