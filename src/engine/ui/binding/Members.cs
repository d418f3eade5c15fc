using System.Reflection;

namespace Tolvek.Engine.Ui;

/// <summary>Finds properties and methods by name, those of base classes and private ones too.</summary>
internal static class Members
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), PropertyInfo?> Properties = [];
    private static readonly Dictionary<(Type, string, int), MethodInfo?> Methods = [];

    public static PropertyInfo? Property(Type type, string name)
    {
        if (Properties.TryGetValue((type, name), out var known))
            return known;
        return Properties[(type, name)] =
            type.GetProperty(name, Declared) ?? (type.BaseType is { } parent ? Property(parent, name) : null);
    }

    /// <summary>A method that can be called with so many arguments; any further parameters are optional.</summary>
    public static MethodInfo? Method(Type type, string name, int arguments)
    {
        if (Methods.TryGetValue((type, name, arguments), out var known))
            return known;
        var own = type.GetMember(name, MemberTypes.Method, Declared)
            .Cast<MethodInfo>()
            .Where(method =>
                method.GetParameters() is var all
                && all.Length >= arguments
                && all.Skip(arguments).All(parameter => parameter.IsOptional)
            )
            .MinBy(method => method.GetParameters().Length);
        return Methods[(type, name, arguments)] = own ?? (type.BaseType is { } parent ? Method(parent, name, arguments) : null);
    }

    public static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || type.FullName == name || IsNamed(type.BaseType, name));

    /// <summary>Splits "Type.Member"; the type is empty when the reference names none.</summary>
    public static (string Type, string Member) Split(string reference)
    {
        var point = reference.LastIndexOf('.');
        return (reference[..Math.Max(0, point)], reference[(point + 1)..]);
    }
}
