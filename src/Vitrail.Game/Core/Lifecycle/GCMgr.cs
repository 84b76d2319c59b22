namespace Vitrail.Game.Core.Lifecycle;

/// <summary>Gives memory back, at once or at a quiet moment.</summary>
public sealed class GCMgr : SceneSingleton<GCMgr>
{
    private const int FramesBetweenCollections = 300;

    private bool _isRequested;

    /// <summary>Asks for a collection within the next few seconds.</summary>
    public void GC() => _isRequested = true;

    public void GCCollect()
    {
        _isRequested = false;

        // A picture leaves tens of megabytes of large arrays behind, whose room the collector would otherwise keep for good.
        System.GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Texture.FreeDeleted();
        NativeHeap.Trim();
        if (ModelLowPhone.Instance.Is3GMemoryPhone)
        {
            RenderTarget.EmptyPool();
        }
    }

    protected override void OnUpdate()
    {
        if (_isRequested && GameTime.Frame % FramesBetweenCollections == 0)
        {
            _isRequested = false;
            GCCollect();
        }
    }
}
