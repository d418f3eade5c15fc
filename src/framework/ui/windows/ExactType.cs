namespace Tolvek.Core.Ui;

/// <summary>The window system's look-ups do not match derived classes.</summary>
internal static class ExactType
{
    public static IEnumerable<T> OfExactType<T>(this IEnumerable<object?> items) =>
        items.Where(item => item?.GetType() == typeof(T)).Cast<T>();
}
