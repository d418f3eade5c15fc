/*
 * Turns a reflected property into a cached pair of typed delegates, used through an untyped base.
 * For picks the closed generic class at run time; the middle class knows only the value type,
 * which lets TryCopy match two properties whose owners differ. Values of differing types go
 * through GetBoxed and SetBoxed instead.
 */
using System.Reflection;

namespace Tolvek.Engine.Ui;

/// <summary>Reads and writes one property through delegates that are made once.</summary>
internal abstract class Accessor
{
    private static readonly Dictionary<PropertyInfo, Accessor> Known = [];

    public abstract Type Type { get; }

    public static Accessor For(PropertyInfo property)
    {
        if (Known.TryGetValue(property, out var known))
            return known;
        // The key is the PropertyInfo, but the owner type is the declaring class, so instances of
        // derived classes work as well. A property declared by a struct fails here, as TOwner must
        // be a class.
        var type = typeof(Accessor<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return Known[property] = (Accessor)Activator.CreateInstance(type, property)!;
    }

    public abstract object? GetBoxed(object owner);

    public abstract void SetBoxed(object owner, object? value);

    /// <summary>Copies to a property of the same type without boxing; false when the types differ.</summary>
    public abstract bool TryCopy(object owner, Accessor target, object targetOwner);
}

internal abstract class Accessor<TValue> : Accessor
{
    public override Type Type => typeof(TValue);

    public abstract TValue Get(object owner);

    public abstract void Set(object owner, TValue value);

    public override object? GetBoxed(object owner) => Get(owner);

    /// <summary>
    /// Coercion turns the boxed value into TValue before the typed setter sees it.
    /// </summary>
    public override void SetBoxed(object owner, object? value) => Set(owner, Coercion.To<TValue>(value));

    public override bool TryCopy(object owner, Accessor target, object targetOwner)
    {
        // The types must match exactly: int to float answers false before anything is read or
        // written.
        if (target is not Accessor<TValue> same)
            return false;
        same.Set(targetOwner, Get(owner));
        return true;
    }
}

internal sealed class Accessor<TOwner, TValue>(PropertyInfo property) : Accessor<TValue>
    where TOwner : class
{
    /// <summary>
    /// A missing getter or setter leaves null here and throws only when that direction is used.
    /// </summary>
    private readonly Func<TOwner, TValue>? _get = property.GetMethod?.CreateDelegate<Func<TOwner, TValue>>();
    private readonly Action<TOwner, TValue>? _set = property.SetMethod?.CreateDelegate<Action<TOwner, TValue>>();

    public override TValue Get(object owner) => (_get ?? throw Refusal("read"))((TOwner)owner);

    public override void Set(object owner, TValue value) => (_set ?? throw Refusal("written"))((TOwner)owner, value);

    private InvalidOperationException Refusal(string use) => new($"{typeof(TOwner).Name}.{property.Name} cannot be {use}.");
}
