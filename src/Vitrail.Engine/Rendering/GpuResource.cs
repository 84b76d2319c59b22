namespace Vitrail.Engine.Rendering;

/// <summary>Lives in the graphics context. It is made, used and disposed on the main loop, while the window is open.</summary>
public abstract class GpuResource : IDisposable
{
    private readonly Gpu _gpu = Gpu.Current;

    /// <summary>False once disposed. Whatever still refers to it then draws nothing.</summary>
    public bool IsAlive => !IsDisposed && !_gpu.IsClosed;

    private bool IsDisposed { get; set; }

    private protected Gpu Gpu
    {
        get
        {
            ObjectDisposedException.ThrowIf(!IsAlive, this);
            return _gpu;
        }
    }

    public void Dispose()
    {
        if (IsAlive)
        {
            Release();
            Gpu.NoteChange();
        }

        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    private protected abstract void Release();
}
