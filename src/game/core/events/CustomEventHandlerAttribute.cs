namespace Quarrin.CustomEvents;

/// <summary>Marks a controller's method as the handler of one static hub property.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomEventHandlerAttribute(Type customEventParentType, string customEventName) : Attribute
{
    public Type CustomEventParentType { get; } = customEventParentType;
    public string CustomEventName { get; } = customEventName;
}
