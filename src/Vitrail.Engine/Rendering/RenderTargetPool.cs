using System.Diagnostics;

namespace Vitrail.Engine.Rendering;

/// <summary>Render targets that were given back, kept so that a list of thumbnails reuses memory instead of allocating.</summary>
internal sealed class RenderTargetPool
{
    private const long KeptPixels = 4L << 20;
    private const long LargestKeptPixels = KeptPixels / 4;

    /// <summary>What many targets at once, such as a page of thumbnails, left behind is let go when no one took it again so long.</summary>
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(10);

    private readonly List<(RenderTarget Target, long ReturnedAt)> _idle = [];

    public RenderTarget? Take(int width, int height, TextureFormat format)
    {
        var found = _idle.FindLastIndex(idle =>
            idle.Target.IsAlive && (idle.Target.Width, idle.Target.Height, idle.Target.Format) == (width, height, format));
        if (found < 0)
        {
            return null;
        }

        var target = _idle[found].Target;
        _idle.RemoveAt(found);
        return target;
    }

    public void Return(RenderTarget target, long now)
    {
        // A picture's own layers are seldom asked for again at their size, and one would hold the whole pool.
        if ((long)target.Width * target.Height > LargestKeptPixels)
        {
            target.Dispose();
            return;
        }

        _idle.Add((target, now));
        while (_idle.Sum(idle => (long)idle.Target.Width * idle.Target.Height) > KeptPixels)
        {
            _idle[0].Target.Dispose();
            _idle.RemoveAt(0);
        }
    }

    /// <summary>Lets go of the targets that have waited longer than <see cref="IdleTime"/>; the oldest wait at the front.</summary>
    public void DropIdle(long now)
    {
        while (_idle.Count > 0 && Stopwatch.GetElapsedTime(_idle[0].ReturnedAt, now) > IdleTime)
        {
            _idle[0].Target.Dispose();
            _idle.RemoveAt(0);
        }
    }

    public void Clear()
    {
        _idle.ForEach(idle => idle.Target.Dispose());
        _idle.Clear();
    }
}
