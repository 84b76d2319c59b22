namespace Vitrail.Engine.Rendering;

/// <summary>Render targets that were given back, kept so that a list of thumbnails reuses memory instead of allocating.</summary>
internal sealed class RenderTargetPool
{
    private const long KeptPixels = 4L << 20;
    private const long LargestKeptPixels = KeptPixels / 4;

    private readonly List<RenderTarget> _idle = [];

    public RenderTarget? Take(int width, int height, TextureFormat format)
    {
        var found = _idle.FindLast(target => target.IsAlive && (target.Width, target.Height, target.Format) == (width, height, format));
        if (found is not null)
        {
            _idle.Remove(found);
        }

        return found;
    }

    public void Return(RenderTarget target)
    {
        // A picture's own layers are seldom asked for again at their size, and one would hold the whole pool.
        if ((long)target.Width * target.Height > LargestKeptPixels)
        {
            target.Dispose();
            return;
        }

        _idle.Add(target);
        while (_idle.Sum(idle => (long)idle.Width * idle.Height) > KeptPixels)
        {
            _idle[0].Dispose();
            _idle.RemoveAt(0);
        }
    }

    public void Clear()
    {
        _idle.ForEach(target => target.Dispose());
        _idle.Clear();
    }
}
