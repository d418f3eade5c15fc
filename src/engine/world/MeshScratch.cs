using System.Runtime.CompilerServices;

namespace Tolvek.Engine.World;

/// <summary>
/// Scratch arrays for making meshes, lent and given back. Large ones, which only a full collection would free, are kept between
/// meshes only weakly: the meshes of one region, made one after another, share them, and the next full collection lets them go,
/// so nothing is held for meshes once they are made. Small ones are kept by each thread, two of each size, also only until the
/// collector next looks at them: unlike the shared pool, which would hold some of every size for each thread that made a mesh.
/// </summary>
public static class MeshScratch<T>
{
    /// <summary>From this many bytes on, an array is kept for the next mesh: the runtime's size for a large object.</summary>
    private const int LargeBytes = 85_000;

    /// <summary>How many given-back arrays are kept at most: about one for each worker that makes meshes side by side.</summary>
    private const int MostKept = 32;

    private static readonly List<WeakReference<T[]>> Kept = [];

    /// <summary>Small arrays by size, from 16 on in powers of two, two of each; held weakly as a whole.</summary>
    [ThreadStatic]
    private static WeakReference<T[]?[]>? _small;

    private const int SmallestSize = 16;

    private static T[] RentSmall(int size)
    {
        var kept = SmallOfThisThread();
        var slot = Slot(size);
        for (var i = slot; i < slot + 2; i++)
            if (kept[i] is { } array)
            {
                kept[i] = null;
                return array;
            }
        return GC.AllocateUninitializedArray<T>(size);
    }

    private static void ReturnSmall(T[] array)
    {
        if (array.Length < SmallestSize || !BitOperations.IsPow2(array.Length))
            return;
        var kept = SmallOfThisThread();
        var slot = Slot(array.Length);
        if (slot + 1 >= kept.Length)
            return;
        if (kept[slot] is null)
            kept[slot] = array;
        else
            kept[slot + 1] ??= array;
    }

    private static int Slot(int size) => (BitOperations.Log2((uint)size) - BitOperations.Log2(SmallestSize)) * 2;

    private static T[]?[] SmallOfThisThread()
    {
        if (_small is not null && _small.TryGetTarget(out var kept))
            return kept;
        kept = new T[]?[Slot((int)BitOperations.RoundUpToPowerOf2((uint)(LargeBytes / Unsafe.SizeOf<T>() + 1))) + 2];
        if (_small is null)
            _small = new(kept);
        else
            _small.SetTarget(kept);
        return kept;
    }

    private static bool IsLarge(int length) => (long)length * Unsafe.SizeOf<T>() >= LargeBytes;

    /// <summary>An array of at least <paramref name="length"/>, whose contents are whatever they were.</summary>
    public static T[] Rent(int length)
    {
        if (length == 0)
            return [];
        // Rounded up, as the shared pool does, so that the next one of a similar size can take it. Whether it is kept among
        // the large ones goes by the size it is made at, as its giving back does.
        var rounded = length > 1 << 30 ? length : (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(length, SmallestSize));
        if (!IsLarge(rounded))
            return RentSmall(rounded);
        lock (Kept)
        {
            // The smallest that is long enough, so that the longest stay for what needs them.
            var (best, bestArray) = (-1, (T[]?)null);
            for (var i = Kept.Count - 1; i >= 0; i--)
            {
                if (!Kept[i].TryGetTarget(out var array))
                {
                    Kept.RemoveAt(i);
                    if (best > i)
                        best--;
                    continue;
                }
                if (array.Length >= length && (bestArray is null || array.Length < bestArray.Length))
                    (best, bestArray) = (i, array);
            }
            if (bestArray is not null)
            {
                Kept.RemoveAt(best);
                return bestArray;
            }
        }
        return GC.AllocateUninitializedArray<T>(rounded);
    }

    public static void Return(T[] array)
    {
        if (!IsLarge(array.Length))
        {
            ReturnSmall(array);
            return;
        }
        lock (Kept)
        {
            Kept.Add(new(array));
            if (Kept.Count <= MostKept)
                return;
            // Too many: the smallest (or one already freed) goes.
            var smallest = 0;
            var smallestLength = int.MaxValue;
            for (var i = 0; i < Kept.Count; i++)
            {
                var length = Kept[i].TryGetTarget(out var kept) ? kept.Length : -1;
                if (length < smallestLength)
                    (smallest, smallestLength) = (i, length);
            }
            Kept.RemoveAt(smallest);
        }
    }
}
