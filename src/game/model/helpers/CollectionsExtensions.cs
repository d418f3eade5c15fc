namespace Quarrin.Model.Extensions;

/// <summary>Random choice.</summary>
public static class CollectionsExtensions
{
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[Chance.Range(0, list.Count)];

    /// <summary>The sequence must not be empty.</summary>
    public static T GetRandomElement<T>(this IEnumerable<T> items) => items.ElementAt(Chance.Range(0, items.Count()));

    /// <summary>A number from the first entry to the second, both included.</summary>
    public static int GetRandomValueOfRange(this IReadOnlyList<int> range) =>
        range switch
        {
            [] => throw new ArgumentException("Provided range is empty"),

            [var only] => only,

            [var min, var max, ..] => Chance.Range(min, max + 1),
        };
}
