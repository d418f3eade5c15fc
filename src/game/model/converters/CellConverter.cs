using System.Reflection;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Converters;

/// <summary>Reads a value record from its cell text, either for the caller or into a field.</summary>
public abstract class CellConverter<T> : IDataConverter, IFieldSetter
    where T : class
{
    public bool IsSupportedType(Type type) => type.IsAssignableTo(typeof(T));

    public object Deserialize(Type type, string strValue) => Read(type, strValue);

    public void Set(FieldInfo fieldInfo, object instance, string strValue) =>
        fieldInfo.SetValue(instance, Read(fieldInfo.FieldType, strValue));

    protected abstract T Read(Type type, string text);

    protected static string WithoutSpaces(string text) => text.Replace(" ", "");

    /// <summary>Splits a text in two, or fails with <paramref name="complaint"/>.</summary>
    protected static (string Left, string Right) SplitInTwo(string text, string separator, string complaint) =>
        text.Split(separator) is [var left, var right] ? (left, right) : throw new ArgumentException(complaint);

    /// <summary>Reads "key=value,key=value"; a bad piece fails with <paramref name="complaint"/> and the piece.</summary>
    protected static Dictionary<string, string> ReadPairs(string text, string complaint) =>
        WithoutSpaces(text).Split(',').Select(piece => SplitInTwo(piece, "=", complaint + piece)).ToDictionary();
}
