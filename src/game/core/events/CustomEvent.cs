/*
 * Lets publishers call a list of handlers synchronously, with none to four arguments. Subscribing
 * and unsubscribing come from CustomEventBase, and each class here adds only the Fire that suits
 * its delegate type. Fire returns after the last handler has run, and an exception from one
 * handler reaches the caller before the later ones are called.
 */
namespace Quarrin.CustomEvents;

/// <summary>A publish-and-subscribe hub that calls its handlers in subscription order.</summary>
public sealed class CustomEvent : CustomEventBase<Action>
{
    public void Fire()
    {
        // Goes by index because a foreach would throw once a handler changed the list.
        for (var i = 0; i < _handlers.Count; i++)
            _handlers[i]();
    }
}

/// <inheritdoc cref="CustomEvent"/>
public sealed class CustomEvent<T0> : CustomEventBase<Action<T0>>
{
    public void Fire(T0 arg0)
    {
        for (var i = 0; i < _handlers.Count; i++)
            _handlers[i](arg0);
    }
}

/// <inheritdoc cref="CustomEvent"/>
public sealed class CustomEvent<T0, T1> : CustomEventBase<Action<T0, T1>>
{
    /// <summary>
    /// Arguments follow the order of the type arguments, which HasCorrectArgs compares by position
    /// with a marked method's parameters.
    /// </summary>
    public void Fire(T0 arg0, T1 arg1)
    {
        for (var i = 0; i < _handlers.Count; i++)
            _handlers[i](arg0, arg1);
    }
}

/// <inheritdoc cref="CustomEvent"/>
public sealed class CustomEvent<T0, T1, T2> : CustomEventBase<Action<T0, T1, T2>>
{
    public void Fire(T0 arg0, T1 arg1, T2 arg2)
    {
        for (var i = 0; i < _handlers.Count; i++)
            _handlers[i](arg0, arg1, arg2);
    }
}

/// <inheritdoc cref="CustomEvent"/>
public sealed class CustomEvent<T0, T1, T2, T3> : CustomEventBase<Action<T0, T1, T2, T3>>
{
    public void Fire(T0 arg0, T1 arg1, T2 arg2, T3 arg3)
    {
        for (var i = 0; i < _handlers.Count; i++)
            _handlers[i](arg0, arg1, arg2, arg3);
    }
}
