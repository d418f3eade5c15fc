using System.Collections.Concurrent;
using System.Reflection;

namespace Tolvek.Engine;

internal sealed record Need(Type Type, object? Key, bool Optional, bool Local, object? Default = null);

/// <summary>What a class wants injected, read once by reflection. Base classes come first.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Known = [];

    private InjectionPlan(Type type)
    {
        Constructor = type.IsAbstract
            ? null
            : type.GetConstructors(Declared)
                .MaxBy(candidate => (Mark(candidate) is not null, candidate.IsPublic, candidate.GetParameters().Length));
        ConstructorNeeds = Constructor is null ? [] : NeedsOf(Constructor);
        if (type.BaseType is { } baseType)
        {
            Members.AddRange(Of(baseType).Members);
            Methods.AddRange(Of(baseType).Methods);
        }
        foreach (var field in type.GetFields(Declared))
            if (Mark(field) is { } mark)
                Members.Add((new(field.FieldType, mark.Key, mark.Optional, mark.Local), field.SetValue));
        foreach (var property in type.GetProperties(Declared))
            if (Mark(property) is { } mark)
                Members.Add((new(property.PropertyType, mark.Key, mark.Optional, mark.Local), property.SetValue));
        foreach (var method in type.GetMethods(Declared))
            if (
                Mark(method) is not null
                && !Methods.Exists(known => known.Method.GetBaseDefinition() == method.GetBaseDefinition())
            )
                Methods.Add((method, NeedsOf(method)));
    }

    public ConstructorInfo? Constructor { get; }
    public Need[] ConstructorNeeds { get; }
    public List<(Need Need, Action<object, object?> Set)> Members { get; } = [];
    public List<(MethodInfo Method, Need[] Needs)> Methods { get; } = [];

    public static InjectionPlan Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>Reads the plans of these classes ahead of their first use; a class that cannot be read fails again where it is used.</summary>
    internal static void ReadAhead(List<Type> classes)
    {
        foreach (var type in classes)
            try
            {
                Of(type);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // Its first user reads it again and meets the same failure there.
            }
    }

    private static InjectAttribute? Mark(MemberInfo member) => member.GetCustomAttribute<InjectAttribute>(inherit: false);

    private static Need[] NeedsOf(MethodBase method) =>
        Array.ConvertAll(
            method.GetParameters(),
            parameter =>
            {
                var mark = parameter.GetCustomAttribute<InjectAttribute>();
                var optional = mark?.Optional == true || parameter.HasDefaultValue;
                return new Need(
                    parameter.ParameterType,
                    mark?.Key,
                    optional,
                    mark?.Local == true,
                    parameter.HasDefaultValue ? parameter.DefaultValue : null
                );
            }
        );
}
