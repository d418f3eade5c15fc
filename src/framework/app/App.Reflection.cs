using System.Reflection;

namespace Tolvek.Core.Api;

public static partial class App
{
    internal const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The base type and every loaded type that derives from it or implements it, as far as the filter accepts them.</summary>
    public static List<Type> GetAllSubTypes(this Type baseType, Func<Type, bool> filter)
    {
        var home = baseType.Assembly;
        var subTypes = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => MayDeriveFrom(assembly, home))
            .SelectMany(TypesOf)
            .Where(type => type != baseType && baseType.IsAssignableFrom(type));
        return [.. subTypes.Prepend(baseType).Where(filter)];
    }

    /// <summary>
    /// A type can derive from a type of another assembly only where its own assembly names that one, so the many assemblies of the
    /// platform and the server are not read type by type. The platform's own types are named through facades, and for them, as for
    /// assemblies made at run time, every assembly is read.
    /// </summary>
    private static bool MayDeriveFrom(Assembly assembly, Assembly home) =>
        home == typeof(object).Assembly
        || assembly == home
        || assembly.IsDynamic
        || assembly.GetReferencedAssemblies().Any(name => name.Name == home.GetName().Name);

    public static T? GetCustomAttribute<T>(Type type, bool inherit)
        where T : Attribute => (T?)Attribute.GetCustomAttribute(type, typeof(T), inherit);

    public static T MakeCopy<T>(T source)
        where T : notnull => (T)MakeCopy((object)source);

    /// <summary>A shallow copy.</summary>
    public static object MakeCopy(object source)
    {
        var copy = Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        foreach (var field in FieldsIncludeBase(source.GetType()))
            field.SetValue(copy, field.GetValue(source));
        return copy;
    }

    /// <summary>Reads a private field, filling it with a new value first when it holds null.</summary>
    public static TValue GetFieldValue<TValue, TInstance>(TInstance instance, string fieldName)
        where TValue : new()
    {
        var field =
            typeof(TInstance).GetField(fieldName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException(
                $"There is no private field with name: {fieldName} at {typeof(TInstance).Name}"
            );
        if (field.GetValue(instance) is { } value)
            return (TValue)value;

        var created = new TValue();
        field.SetValue(instance, created);
        return created;
    }

    public static FieldInfo? GetFieldIncludeBase(this Type type, string fieldName, BindingFlags flags) =>
        ClassChain(type).Select(owner => owner.GetField(fieldName, flags)).FirstOrDefault(field => field != null);

    /// <summary>The class itself, then each base class up to and including <see cref="object"/>.</summary>
    internal static IEnumerable<Type> ClassChain(Type type)
    {
        for (var current = type; current != null; current = current.BaseType)
            yield return current;
    }

    // Reflection leaves out the private fields of base classes unless each class is asked by itself.
    internal static IEnumerable<FieldInfo> FieldsIncludeBase(Type type) =>
        ClassChain(type).SelectMany(owner => owner.GetFields(InstanceFields | BindingFlags.DeclaredOnly));

    internal static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }
}
