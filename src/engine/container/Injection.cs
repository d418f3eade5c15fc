using System.Reflection;

namespace Tolvek.Engine;

/// <summary>Constructs and fills one object from a container and a few extra arguments.</summary>
internal readonly struct Injection(Container container, Type type, Request? cause, object?[] arguments, bool localLists = false)
{
    private readonly InjectionPlan _plan = InjectionPlan.Of(type);
    private readonly List<object?>? _unused = arguments.Length == 0 ? null : [.. arguments];

    public object Construct()
    {
        var constructor =
            _plan.Constructor ?? throw (cause ?? new(container, type)).Fail($"{Request.NameOf(type)} cannot be constructed");
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, Values(_plan.ConstructorNeeds), null);
    }

    public object Fill(object instance)
    {
        if (instance is Component component)
            component.IsInjected = true;
        foreach (var (need, set) in _plan.Members)
            if (Value(need) is { } value)
                set(instance, value);
        foreach (var (method, needs) in _plan.Methods)
            method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, Values(needs), null);
        return instance;
    }

    private object?[] Values(Need[] needs)
    {
        var values = new object?[needs.Length];
        for (var i = 0; i < needs.Length; i++)
            values[i] = Value(needs[i]) ?? needs[i].Default;
        return values;
    }

    private object? Value(Need need)
    {
        for (var i = 0; i < _unused?.Count; i++)
        {
            var argument = _unused[i];
            if (!need.Type.IsInstanceOfType(argument))
                continue;
            _unused.RemoveAt(i);
            return argument;
        }
        var local = need.Local || (localLists && Container.ElementOf(need.Type) is not null);
        return container.Resolve(
            new Request(container, need.Type, type, need.Key)
            {
                Optional = need.Optional,
                Local = local,
                Cause = cause,
            }
        );
    }
}
