namespace Quarrin.Model.Extensions;

/// <summary>Serves the queries that answer every call with the same list.</summary>
public static class ReusedListExtensions
{
    public static List<T> Refill<T>(this List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
        return list;
    }
}
