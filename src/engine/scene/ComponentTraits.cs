/*
 * Finds by reflection which per-frame callbacks a component class overrides and what run order it
 * declares. The result is cached by type, and Component's constructor fetches it for each new
 * instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvek.Engine;

[Flags]
internal enum Callback
{
    None = 0,
    Awake = 1,
    Enable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    Disable = 64,
    Cancel = 128,
    Destroy = 256,
}

/// <summary>What a component class asks of the frame loop, so that one without an update costs nothing per frame.</summary>
internal sealed record ComponentTraits(int Order, Callback Overrides)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = [];

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, Read);

    private static ComponentTraits Read(Type type)
    {
        var overrides = Callback.None;
        foreach (var callback in (Callback[])[Callback.Start, Callback.FixedUpdate, Callback.Update, Callback.LateUpdate])
        {
            // The enum names double as method names, so the two must be spelled alike.
            var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // A method that was not overridden is still declared by Component. An override in a
            // base class between the two counts as well.
            if (method?.DeclaringType != typeof(Component))
                overrides |= callback;
        }
        return new(type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0, overrides);
    }
}
