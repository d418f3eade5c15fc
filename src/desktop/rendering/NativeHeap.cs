using System.Runtime.InteropServices;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// Keeps the C heaps small. A GL that draws on the processor keeps its buffers there, and the C library would otherwise hold on to
/// the room that deleted ones leave, so that the process only ever grows.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The C library's settings for the size from which a block is mapped on its own, and for the most heaps.</summary>
    private const int MappedFrom = -3;
    private const int MostHeaps = -8;

    /// <summary>A block this large or larger is mapped on its own, and goes back to the system whole when it is freed.</summary>
    private const int LargeBlock = 256 * 1024;

    private static bool _isUnavailable = !OperatingSystem.IsLinux();
    private static int _isTrimming;

    /// <summary>
    /// Keeps the C heaps from creeping over a long game. A block of 256 KiB or more is mapped on its own and goes back to the system
    /// whole when it is freed: the C library would otherwise raise that size with the first large block freed, so that later ones
    /// (pictures, the renderer's buffers) settle in the heaps and leave holes there when they go. And the threads share the few
    /// heaps that the runtime's first threads made, rather than each new one getting a heap of its own, up to eight for each core,
    /// every one of which keeps what its threads left scattered in it. Called first in the process, since the C library fixes its
    /// limit of heaps once a few exist; what the player set in the environment stands.
    /// </summary>
    public static void Configure()
    {
        if (_isUnavailable)
            return;
        try
        {
            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is null)
                mallopt(MappedFrom, LargeBlock);
            if (Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is null)
                mallopt(MostHeaps, 2);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            _isUnavailable = true;
        }
    }

    /// <summary>Trims on a thread of the pool, since a large heap takes some milliseconds; a trim that is under way is not doubled.</summary>
    internal static void TrimSoon()
    {
        if (_isUnavailable || Interlocked.Exchange(ref _isTrimming, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                try
                {
                    malloc_trim(0);
                }
                catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
                {
                    // Not the GNU C library: its heap is left as it is.
                    _isUnavailable = true;
                }
                finally
                {
                    Volatile.Write(ref _isTrimming, 0);
                }
            },
            null
        );
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
