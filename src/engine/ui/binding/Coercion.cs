using System.Globalization;

namespace Tolvek.Engine.Ui;

/// <summary>The conversions that a binding makes without an adapter: anything to text, a path to its sprite, a number to another.</summary>
internal static class Coercion
{
    public static bool Exists(Type from, Type to)
    {
        (from, to) = (Nullable.GetUnderlyingType(from) ?? from, Nullable.GetUnderlyingType(to) ?? to);
        return to.IsAssignableFrom(from)
            || from == typeof(object)
            || to == typeof(string)
            || (from == typeof(string) && to == typeof(Sprite))
            || (to.IsPrimitive && (from.IsPrimitive || from.IsEnum));
    }

    public static T To<T>(object? value) =>
        value switch
        {
            T same => same,
            null => default!,
            _ when typeof(T) == typeof(string) => (T)(object)Convert.ToString(value, CultureInfo.InvariantCulture)!,
            string path when typeof(T) == typeof(Sprite) => (T)(object)Sprite.Load(path)!,
            _ => (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture),
        };
}
