using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vitrail.Engine.Platform;

/// <summary>The C library's heap, from which Skia, the image decoders and a software renderer take their pixel buffers.</summary>
public static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// By default glibc raises its threshold for mappings of their own each time such a block is freed, up to 32 MB, and from then on
    /// a texture's or a decoder's freed buffers stay in the process. A fixed threshold gives each large block back as it is freed.
    /// </summary>
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>
    /// A fixed threshold for mappings also leaves glibc's threshold for trimming at its 128 KB, and then the renderer's buffers of every
    /// frame grow the heap and shrink it again, each page faulted in anew. The heap keeps this much free at its top between
    /// <see cref="Trim"/>s.
    /// </summary>
    private const int KeptFreeBytes = 32 * 1024 * 1024;

    /// <summary>
    /// glibc gives each thread that allocates at the same time as another a heap of its own, up to eight for each core, and each keeps
    /// its freed pages apart: decoders, packers and the renderer's threads then leave a little more behind in each picture. Two heaps
    /// are enough for the few threads that allocate much.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>Call once, before the window opens.</summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => MallocOption(MmapThreshold, LargeBlockBytes));
            Call(() => MallocOption(TrimThreshold, KeptFreeBytes));
            Call(() => MallocOption(ArenaMax, Arenas));
        }
    }

    /// <summary>
    /// Returns the free pages of the heap to the system, after much has been freed at once. Skia's cache of drawn masks and decoded
    /// images, which nothing needs again soon after such a moment, is emptied first.
    /// </summary>
    public static void Trim()
    {
        SKGraphics.PurgeResourceCache();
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
