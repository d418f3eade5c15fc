namespace Tolvek.Engine;

/// <summary>Marks a field, property or method for injection, picks one of several constructors, or qualifies a parameter.</summary>
[AttributeUsage(
    AttributeTargets.Field
        | AttributeTargets.Property
        | AttributeTargets.Method
        | AttributeTargets.Constructor
        | AttributeTargets.Parameter
)]
public sealed class InjectAttribute : Attribute
{
    public object? Key { get; init; }

    /// <summary>A missing binding leaves the member as it is. A parameter with a default value is optional too.</summary>
    public bool Optional { get; init; }

    /// <summary>Looks only in the consumer's own container.</summary>
    public bool Local { get; init; }
}
