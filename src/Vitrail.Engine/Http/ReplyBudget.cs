namespace Vitrail.Engine.Http;

/// <summary>
/// The bytes that the replies still arriving may hold between them. A reply that finds no room fails rather than waits, since those
/// it would wait for may be waiting too.
/// </summary>
public sealed class ReplyBudget(long limit)
{
    private long _taken;

    public long Limit => limit;

    public long Taken => Interlocked.Read(ref _taken);

    public bool TryTake(long bytes)
    {
        if (Interlocked.Add(ref _taken, bytes) <= limit)
        {
            return true;
        }

        Interlocked.Add(ref _taken, -bytes);
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref _taken, -bytes);
}
