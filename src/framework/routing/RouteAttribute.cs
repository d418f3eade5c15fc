namespace Core.Flow;

/// <summary>Gives a controller its route name, or a method its action name.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class RouteAttribute(string? path = null) : Attribute
{
    public string? Path { get; } = path;
}
