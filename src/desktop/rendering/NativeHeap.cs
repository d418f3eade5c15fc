using System.Runtime.InteropServices;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// Gives the C heap's free pages back to the system. A GL that draws on the processor keeps its buffers there, and the C library
/// would otherwise hold on to the room that deleted ones leave, so that the process only ever grows.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _isUnavailable = !OperatingSystem.IsLinux();
    private static int _isTrimming;

    /// <summary>Trims on a thread of the pool, since a large heap takes some milliseconds; a trim that is under way is not doubled.</summary>
    public static void TrimSoon()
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
}
