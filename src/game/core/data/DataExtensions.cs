namespace Quarrin.DataLayer;

/// <summary>Change detection and list searching for data providers and read-model nodes.</summary>
public static class DataExtensions
{
    /// <summary>Stores the value and returns true when it differs from the field's.</summary>
    public static bool SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return true;
    }

    public static int FindIndex<T>(this IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
                return i;
        }
        return -1;
    }

    /// <summary>Unlike a chain of "or", this has all its arguments evaluated.</summary>
    public static bool Any(params ReadOnlySpan<bool> values) => values.Contains(true);
}
