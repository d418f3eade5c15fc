namespace Tolvek.Core.Optional.Configs;

/// <summary>Names the id catalogue that lists the rows of this class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GenerateReferenceAttribute(string collection) : Attribute
{
    public string Collection { get; } = collection;
}
