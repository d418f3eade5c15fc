/*
 * Finds neighbours in lists and draws random elements. The next and previous searches share
 * NeighbourIndex and differ only in the sign of the step. Weighted draws all end in the overload
 * whose weight function takes index and item, while the plain draw picks an index directly.
 */
namespace Tolvek.Core.Api;

public static partial class App
{
    public enum IndexSearchOptions
    {
        OneWay,
        Circle,
    }

    /// <summary>-1 when the element is not in the list, or has no successor.</summary>
    public static int GetNextIndex<T>(T current, IReadOnlyList<T> list, IndexSearchOptions searchOptions)
        where T : class => NeighbourIndex(current, list, 1, searchOptions);

    /// <summary>-1 when the element is not in the list, or has no predecessor.</summary>
    public static int GetPreviousIndex<T>(T current, IReadOnlyList<T> list, IndexSearchOptions searchOptions)
        where T : class => NeighbourIndex(current, list, -1, searchOptions);

    public static int GetFirstIndex<T>(this IReadOnlyCollection<T> collection) => collection.Count > 0 ? 0 : -1;

    /// <summary>
    /// An empty collection gives -1, in keeping with GetFirstIndex.
    /// </summary>
    public static int GetLastIndex<T>(this IReadOnlyCollection<T> collection) => collection.Count - 1;

    public static T? Random<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[Chance.Range(0, list.Count)] : default;

    public static T? Random<T>(this IReadOnlyList<T>? list, Func<T, float> weightOf) => list.Random((_, item) => weightOf(item));

    /// <summary>A weighted draw; the default value when nothing has any weight.</summary>
    public static T? Random<T>(this IReadOnlyList<T>? list, Func<int, T, float> weightOf)
    {
        // Each weight is asked for once and kept, so the sum and the walk below use the same
        // numbers even if the function's answers vary.
        var weights = list?.Select((item, index) => weightOf(index, item)).ToArray() ?? [];
        var sum = weights.Sum();
        if (list == null || sum <= 0)
            return default;

        var roll = Chance.Range(0f, sum);
        // Walks the weights until the roll falls within one. With weights 1 and 3 and a roll of
        // 2.5, the first leaves 1.5, which is below 3, so the second item is drawn; its chance is
        // 3 in 4.
        for (var i = 0; i < weights.Length; i++)
        {
            if (roll < weights[i])
                return list[i];
            roll -= weights[i];
        }
        // Takes a roll that rounding has carried past the last weight.
        return list[^1];
    }

    private static int NeighbourIndex<T>(T current, IReadOnlyList<T> list, int step, IndexSearchOptions searchOptions)
        where T : class
    {
        // Checked before the search, so an undefined option throws even for an empty list.
        if (!Enum.IsDefined(searchOptions))
            throw new ArgumentOutOfRangeException(nameof(searchOptions), "unhandled search option");

        for (var i = 0; i < list.Count; i++)
        {
            // Compares by reference: an equal but separate object is not found, and of repeated
            // entries the first counts.
            if (!ReferenceEquals(list[i], current))
                continue;
            // Adding the count keeps the remainder from going negative. One step back from index 0
            // of 3 gives 2; as that is not -1, the step has wrapped, so Circle returns 2 and
            // OneWay returns -1. In a list of one, Circle returns the element's own index.
            var neighbour = (i + step + list.Count) % list.Count;
            return neighbour == i + step || searchOptions == IndexSearchOptions.Circle ? neighbour : -1;
        }
        return -1;
    }
}
