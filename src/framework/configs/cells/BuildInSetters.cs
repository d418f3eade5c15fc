using System.Reflection;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Configs;

/// <summary>Writes the text of a configuration cell into a field of a row.</summary>
public interface IFieldSetter
{
    bool IsSupportedType(Type type);

    void Set(FieldInfo field, object record, string text);
}

/// <summary>Turns the text of a configuration cell into a value. Implementations are found by a scan.</summary>
public interface IDataConverter
{
    bool IsSupportedType(Type type);

    object? Deserialize(Type type, string text);
}

/// <summary>The converters of configuration cells that the framework brings, and the registry of all converters.</summary>
public static partial class BuildInSetters
{
    /// <summary>A converter for exactly one type.</summary>
    public abstract class GenericSetter<T> : IFieldSetter, IDataConverter
    {
        public bool IsSupportedType(Type type) => type == typeof(T);

        public object? Deserialize(Type type, string text) => Deserialize(text);

        public void Set(FieldInfo field, object record, string text) => field.SetValue(record, Deserialize(text));

        public abstract T Deserialize(string text);
    }

    public static class Converters
    {
        public static IReadOnlyList<IDataConverter> AllConverters =>
            field ??= [
                .. typeof(IDataConverter)
                    .GetAllSubTypes(type => !type.IsAbstract && !type.ContainsGenericParameters)
                    .Select(type => (IDataConverter)Activator.CreateInstance(type)!),
            ];

        public static IDataConverter? GetConverter(Type type) =>
            AllConverters.FirstOrDefault(converter => converter.IsSupportedType(type));

        public static bool IsSupported(Type type) => GetConverter(type) != null;
    }
}
