namespace Vitrail.Engine.Http;

/// <summary>
/// The memory that the replies still arriving may hold between them, lent in blocks. A reply that finds no room fails rather than
/// waits, since those it would wait for may be waiting too. What a reply gives back, however it ended, is lent again to the next, so
/// that replies which keep failing leave nothing behind for the collector and never make more than the limit. Only a share of the
/// limit is kept spare: what a burst of replies took beyond it is let go once they have ended, so that one burst does not hold its
/// peak for as long as the game runs.
/// </summary>
public sealed class ReplyBudget(long limit)
{
    public const int BlockSize = 64 * 1024;

    private readonly Lock _lock = new();
    private readonly Stack<byte[]> _spare = [];
    private long _taken;
    private long _made;

    // The most that is kept spare between replies.
    private readonly long _spareLimit = Math.Max(BlockSize, limit / 16);

    public long Limit => limit;

    /// <summary>What is lent now, in bytes.</summary>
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

    /// <summary>The bytes of all the blocks made so far, lent or spare.</summary>
    public long Made
    {
        get
        {
            lock (_lock)
            {
                return _made;
            }
        }
    }

    /// <summary>A block for a reply, or null when the replies hold all there is room for.</summary>
    public byte[]? TryTake()
    {
        lock (_lock)
        {
            if (_taken + BlockSize > limit)
            {
                return null;
            }

            _taken += BlockSize;
            if (_spare.TryPop(out var block))
            {
                return block;
            }

            _made += BlockSize;
            return new byte[BlockSize];
        }
    }

    /// <summary>Takes back every block that a reply held, and empties its list.</summary>
    public void Give(List<byte[]> blocks)
    {
        lock (_lock)
        {
            _taken -= (long)blocks.Count * BlockSize;
            foreach (var block in blocks)
            {
                if ((long)(_spare.Count + 1) * BlockSize <= _spareLimit)
                {
                    _spare.Push(block);
                }
                else
                {
                    _made -= BlockSize;
                }
            }
        }

        blocks.Clear();
    }
}
