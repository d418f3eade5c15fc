namespace Tolvek.Core.Cheats.Api;

/// <summary>The base of the marks that give a cheat its label.</summary>
public abstract class CheatAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a class whose public methods are offered on one page of the cheat screen.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CheatClass(string name) : CheatAttribute(name);

/// <summary>The base of the marks that make an entry of a cheat page.</summary>
public abstract class CheatEntryAttribute(string name) : CheatAttribute(name);

/// <summary>Makes a method an entry of its class's page.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheatMethod(string name, CheatMethodTypes methodType) : CheatEntryAttribute(name)
{
    public CheatMethodTypes MethodType { get; } = methodType;
}
