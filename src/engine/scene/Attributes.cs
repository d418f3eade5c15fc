namespace Tolvek.Engine;

/// <summary>Components update in ascending order; the default is 0. A negative order also wakes before the rest of its tree.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order => order;
}

/// <summary>A member that content sets. The content check fails when it is left null, unless its type is nullable.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
