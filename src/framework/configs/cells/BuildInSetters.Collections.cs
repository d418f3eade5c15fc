/*
 * Fills List<> and Dictionary<,> fields from one cell by splitting the text and converting each
 * piece to the field's type arguments. IsSupportedType must accept the field type before Set is
 * called, because ConvertItem takes it for granted that a converter exists. The collection is
 * built in full and only then stored, so a failing item leaves the field as it was.
 */
using System.Collections;
using System.Reflection;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Configs;

public static partial class BuildInSetters
{
    /// <summary>Reads "a;b;c".</summary>
    public sealed class ListSetter : IFieldSetter
    {
        public bool IsSupportedType(Type type) => IsConvertibleCollection(type, typeof(List<>), "List<>");

        public void Set(FieldInfo field, object record, string text)
        {
            var list = (IList)Activator.CreateInstance(field.FieldType)!;
            foreach (var item in SplitItems(text))
                list.Add(ConvertItem(field.FieldType.GenericTypeArguments[0], item));
            field.SetValue(record, list);
        }
    }

    /// <summary>Reads "x=1;y=2".</summary>
    public sealed class DictionarySetter : IFieldSetter
    {
        public bool IsSupportedType(Type type) => IsConvertibleCollection(type, typeof(Dictionary<,>), "Dictionary<,>");

        public void Set(FieldInfo field, object record, string text)
        {
            var types = field.FieldType.GenericTypeArguments;
            var dictionary = (IDictionary)Activator.CreateInstance(field.FieldType)!;
            foreach (var entry in SplitItems(text))
            {
                // Needs exactly one '=': "x=" gives an empty value text, while "x" and "x=1=2"
                // throw.
                if (entry.Split('=') is not [var key, var value])
                    throw new FormatException($"Invalid dictionary value format: {entry}");
                // Add throws on a key that occurs twice, so a later entry cannot silently replace
                // an earlier one.
                dictionary.Add(ConvertItem(types[0], key)!, ConvertItem(types[1], value));
            }
            field.SetValue(record, dictionary);
        }
    }

    /// <summary>
    /// Empty entries are dropped, so a divider at the end adds no item and empty text gives an
    /// empty collection.
    /// </summary>
    private static string[] SplitItems(string text) => text.Split(App.ListDivider, StringSplitOptions.RemoveEmptyEntries);

    private static object? ConvertItem(Type type, string text) => Converters.GetConverter(type)!.Deserialize(type, text.Trim());

    private static bool IsConvertibleCollection(Type type, Type definition, string name)
    {
        if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition() != definition)
            return false;
        // Looks for the first type argument without a converter; if there is none, the collection
        // is supported.
        if (type.GenericTypeArguments.FirstOrDefault(argument => !Converters.IsSupported(argument)) is not { } unsupported)
            return true;

        Log.Warning($"{name} is supported type, but IDataConverter, that can convert {unsupported.FullName} not found");
        return false;
    }
}
