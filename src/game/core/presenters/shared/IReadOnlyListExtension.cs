/*
 * Gives read-only lists a linear index search by default equality, where the first match wins and
 * -1 means not found.
 */
namespace Quarrin.ViewLayer.PresentersLayer.Corporations.Extensions;

public static class IReadOnlyListExtension
{
    public static int IndexOf<T>(this IReadOnlyList<T> list, T value)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
        {
            if (comparer.Equals(list[i], value))
                return i;
        }
        return -1;
    }
}
