using System.Reflection;

namespace Tolvek.Engine.Animation;

/// <summary>A moment of a clip that calls a delegate, or a component's method by name.</summary>
public sealed record AnimationEvent(float Time, string? Method, Action? Action)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Whether the event would reach anything when its clip plays on that node.</summary>
    public bool HasReceiver(Node player) => Action is not null || FindReceivers(player).Count > 0;

    internal void Raise(Node player)
    {
        // A receiver that fails must not swallow the events after it: flows wait for them.
        try
        {
            if (Action is not null)
                Action();
            else
                CallByName(player);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private void CallByName(Node player)
    {
        var receivers = FindReceivers(player);
        if (receivers.Count == 0)
            Log.Error($"The animation event '{Method}' on '{player.Name}' has no receiver.");

        foreach (var (component, method) in receivers)
            (method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null) as Task)?.Forget();
    }

    private List<(Component, MethodInfo)> FindReceivers(Node player)
    {
        List<(Component, MethodInfo)> receivers = [];
        for (var node = player; node is not null && receivers.Count == 0; node = node.Parent)
        {
            foreach (var component in node.GetAll<Component>())
            {
                if (FindMethod(component.GetType()) is { } method)
                    receivers.Add((component, method));
            }
        }
        return receivers;
    }

    private MethodInfo? FindMethod(Type? type) =>
        type is null || type.Assembly == typeof(Component).Assembly
            ? null
            : type.GetMethod(Method!, Declared, Type.EmptyTypes) ?? FindMethod(type.BaseType);
}
