/*
 * Wires marked methods to static event hubs by reflection once injection runs Subscribe. Each
 * marked method passes through TrySubscribe, which finds the hub property, checks the parameters,
 * builds a delegate and keeps the subscription. Dispose then ends all the subscriptions together.
 * A method that doesn't fit is logged and passed over, so the others still get subscribed.
 */
using System.Reflection;
using Core.Flow;
using Tolvek.Core.Api.Utils;

namespace Quarrin.CustomEvents;

/// <summary>A controller whose marked methods handle the events of static hubs for as long as its context lives.</summary>
public abstract class CustomController : BaseController
{
    private readonly CompositeDisposable _disposables = [];

    public override void Dispose()
    {
        base.Dispose();
        _disposables.Dispose();
    }

    [Inject]
    protected void Subscribe()
    {
        // Reflection on the runtime type leaves out private methods of its base classes, so a
        // marked handler meant to be inherited must be at least protected.
        foreach (var method in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (
                method.GetCustomAttribute<CustomEventHandlerAttribute>() is { } mark
                && !TrySubscribe(method, mark, out var error)
            )
                Log.Error(error);
        }
    }

    private bool TrySubscribe(MethodInfo method, CustomEventHandlerAttribute mark, out string error)
    {
        // GetProperty by name alone finds public properties only.
        if (mark.CustomEventParentType.GetProperty(mark.CustomEventName) is not { } hub)
        {
            error = $"Can't find property {mark.CustomEventName} on {mark.CustomEventParentType.Name}";
            return false;
        }

        if (!hub.HasCorrectArgs(method, out error))
            return false;

        if (hub.PropertyType.GetMethod(nameof(CustomEvent.Subscribe)) is not { } subscribe)
        {
            error = $"{mark.CustomEventName} must contain Subscribe method";
            return false;
        }

        var handlerType = subscribe.GetParameters()[0].ParameterType;
        // The parameters have been matched by now, so a null here points to the return type: a
        // method returning void can't serve an AsyncEvent, whose handlers return Task.
        if (Delegate.CreateDelegate(handlerType, this, method, throwOnBindFailure: false) is not { } handler)
        {
            error = $"Can't subscribe {method.Name} to {hub.Name}. Error: incorrect return type";
            return false;
        }

        // The null target works because the hub property is static.
        _disposables.Add((IDisposable)subscribe.Invoke(hub.GetValue(null), [handler])!);
        return true;
    }
}
