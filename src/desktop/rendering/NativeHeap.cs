using System.Runtime.InteropServices;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// Gives the C heap's free pages back to the system. A GL that draws on the processor keeps its buffers there, and the C library
/// would otherwise hold on to the room that deleted ones leave, so that the process only ever grows.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The C library's setting for the most heaps that its threads may share out among themselves.</summary>
    private const int MostHeaps = -8;

    private static bool _isUnavailable = !OperatingSystem.IsLinux();
    private static int _isTrimming;

    /// <summary>
    /// Lets the C library keep two heaps, the main thread's and one that every other thread shares, instead of up to eight for each
    /// core. A thread that allocates there may otherwise get a heap of its own, the renderer's and the pool's threads that rebuild a
    /// region among them, and each heap keeps what its thread left scattered in it: over many trips they grow by tens of megabytes.
    /// Called first in the process, since the C library fixes its limit once a few heaps exist; a limit that the player set in the
    /// environment stands.
    /// </summary>
    public static void BoundArenas()
    {
        if (_isUnavailable || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is not null)
            return;
        try
        {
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
