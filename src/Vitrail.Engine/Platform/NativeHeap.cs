using System.Runtime.InteropServices;

namespace Vitrail.Engine.Platform;

/// <summary>The C library's heap, from which Skia, the image decoders and a software renderer take their pixel buffers.</summary>
public static class NativeHeap
{
    private const int MmapThreshold = -3;

    /// <summary>
    /// By default glibc raises its threshold for mappings of their own each time such a block is freed, up to 32 MB, and from then on
    /// a texture's or a decoder's freed buffers stay in the process. A fixed threshold gives each large block back as it is freed.
    /// </summary>
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Call once, before the window opens.</summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => MallocOption(MmapThreshold, LargeBlockBytes));
        }
    }

    /// <summary>Returns the free pages of the heap to the system, after much has been freed at once.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => MallocTrim(0));
        }
    }

    // Another C library than glibc may lack either function; its heap then stays as it is.
    private static void Call(Func<int> function)
    {
        try
        {
            _ = function();
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallocOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
