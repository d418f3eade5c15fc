/*
 * Shuffles lists in place and takes items out of them by index.
 */
namespace Tolvek.Audio.Runtime;

/// <summary>The list operations behind a random container's bag.</summary>
public static class AudioUtils
{
    public static void Shuffle<T>(IList<T> list)
    {
        // Each pass fixes one place from the end, swapping in a random item from those not yet
        // fixed; the item may be swapped with itself.
        for (var count = list.Count; count > 1; count--)
            Swap(list, Chance.Range(0, count), count - 1);
    }

    public static T Pick<T>(IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static void Swap<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
