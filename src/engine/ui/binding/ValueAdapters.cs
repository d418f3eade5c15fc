using System.Reflection;

namespace Tolvek.Engine.Ui;

/// <summary>Turns a view model's value into what a UI element shows.</summary>
public interface IValueAdapter
{
    object? Convert(object? value, AdapterOptions? options);
}

/// <summary>The settings that a binding hands to its adapter.</summary>
public abstract class AdapterOptions;

/// <summary>Registers an adapter under its class name, and says what it takes and gives.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AdapterAttribute(Type input, Type output, Type? options = null) : Attribute
{
    public Type Input => input;
    public Type Output => output;
    public Type? Options => options;
}

/// <summary>Finds adapters by their class name.</summary>
public static class ValueAdapters
{
    private static readonly Dictionary<string, IValueAdapter> Known = [];

    /// <summary>The adapter of that name; none for an empty name.</summary>
    public static IValueAdapter? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (Known.TryGetValue(name, out var known))
            return known;
        var engine = typeof(ValueAdapters).Assembly.GetName().Name;
        var type = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => (type.Name == name || type.FullName == name) && type.IsDefined(typeof(AdapterAttribute)));
        return Known[name] = (IValueAdapter)
            Activator.CreateInstance(type ?? throw new MissingMemberException($"There is no adapter '{name}'."))!;
    }
}
