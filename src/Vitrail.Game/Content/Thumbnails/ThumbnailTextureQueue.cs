namespace Vitrail.Game.Content.Thumbnails;

/// <summary>
/// The thumbnails whose textures were loaded, oldest first, trimmed against a soft limit: a texture in use is never released, and
/// except on a low-end device the limit follows how many are.
/// </summary>
internal sealed class ThumbnailTextureQueue
{
    private const int StepsPerFrame = 5;
    private const int MaxFreePlaces = 5;

    private readonly Queue<ThumbnailItem> _items = new();
    private bool _isTrimming;

    public int Count => _items.Count;

    private static int Limit => GameSettings.ThumbTextureCacheMax;

    /// <summary>Queues a thumbnail that has a texture now, unless it is queued already.</summary>
    public void Add(ThumbnailItem item)
    {
        if (!_items.Contains(item))
        {
            _items.Enqueue(item);
        }

        CheckTextureCache();
    }

    public void ReleaseUnreferenced()
    {
        for (var left = _items.Count; left > 0; left--)
        {
            TryReleaseOldest();
        }
    }

    private static void MoveLimit(int change)
    {
        if (!GameSettings.IsLowPhone)
        {
            GameSettings.ThumbTextureCacheMax += change;
        }
    }

    private void CheckTextureCache()
    {
        if (!_isTrimming && Count >= Limit)
        {
            Trim().Forget();
        }
    }

    private async Task Trim()
    {
        _isTrimming = true;
        var notReleased = 0;
        for (var step = 1; Count > 0; step++)
        {
            notReleased = TryReleaseOldest() ? 0 : notReleased + 1;
            if (Count < Limit)
            {
                break;
            }

            if (notReleased == Count)
            {
                // A full turn found everything in use. Counting anew lets a queue that is further over the limit end its pass too.
                MoveLimit(+1);
                notReleased = 0;
            }

            if (step % StepsPerFrame == 0)
            {
                await Wait.NextFrame();
            }
        }

        if (Limit - Count > MaxFreePlaces)
        {
            MoveLimit(-1);
        }

        _isTrimming = false;
    }

    private bool TryReleaseOldest()
    {
        var item = _items.Dequeue();
        if (item.TryReleaseTexture())
        {
            return true;
        }

        _items.Enqueue(item);
        return false;
    }
}
