/*
 * ReadRecord creates an object and fills its members by name, and Read picks the way to convert
 * each value by the kind of token and the target type. Lists, maps and nested records come back to
 * Read for their parts, until ReadCell turns a single text into a value. Exceptions are the way a
 * bad value is given up: the nearest ReadRecord above it catches them, reports the field and goes
 * on with the next one.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Content.Configuration;

/// <summary>Reads a row whose values, at any depth, are plain JSON or cell texts. A bad field is reported and left out.</summary>
internal sealed class RowReader(Action<string, string> reportField)
{
    /// <summary>
    /// The first setter that supports the type is used.
    /// </summary>
    private static readonly IFieldSetter[] CollectionSetters =
    [
        new BuildInSetters.ListSetter(),
        new BuildInSetters.DictionarySetter(),
    ];

    /// <summary>
    /// The path is a prefix for reports, such as "Rewards[1]." for a record within a list. A bad
    /// plain item in that list fails the whole field and is reported as "Rewards", since only
    /// records catch.
    /// </summary>
    public object ReadRecord(JObject fields, Type type, string path = "")
    {
        // This throw lies outside the loop's try: for a nested record the enclosing field reports
        // it, for the outermost one it reaches the caller.
        if (App.ConfigJsonSettings.ContractResolver!.ResolveContract(type) is not JsonObjectContract contract)
            throw new FormatException($"A JSON object cannot be read as {type.Name}.");

        // Without a default creator the object is made with no constructor run, so members that
        // are not given keep their type's zero or null.
        var record = contract.DefaultCreator?.Invoke() ?? RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, token) in fields)
        {
            // Names must match in case as well.
            if (contract.Properties.GetProperty(name, StringComparison.Ordinal) is not { Writable: true, Ignored: false } member)
            {
                reportField(path + name, $"{type.Name} has no such field.");
                continue;
            }
            // A null leaves the member as the constructor set it; inside a list or map, null is an
            // error instead.
            if (token!.Type == JTokenType.Null)
                continue;

            try
            {
                // A member whose name ends in "Json" stores an object or array as compact text:
                // {"a": 1} becomes {"a":1}. A plain string goes through Read as usual.
                var holdsJson = name.EndsWith("Json", StringComparison.Ordinal) && token is JContainer;
                member.ValueProvider!.SetValue(
                    record,
                    holdsJson ? token.ToString(Formatting.None) : Read(token, member.PropertyType!, path + name)
                );
            }
            // The converters fail in many ways, and each of them means a bad cell.
            catch (Exception failure)
            {
                reportField(path + name, failure.Message);
            }
        }
        return record;
    }

    private object? Read(JToken token, Type type, string path)
    {
        // The converters see the underlying type; a boxed value fits the nullable member just as
        // well.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The map case must precede the record case, as both are JSON objects. Plain values become
        // invariant text, so typed numbers and quoted ones take the same route.
        return token switch
        {
            JArray items => ReadList(items, type, path),
            JObject entries when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(entries, type, path),
            JObject fields => ReadRecord(fields, type, path + "."),
            JValue { Value: { } value } => ReadCell(Convert.ToString(value, CultureInfo.InvariantCulture)!, type),
            _ => throw new FormatException("A list or map cannot hold null."),
        };
    }

    private object ReadList(JArray items, Type type, string path)
    {
        if (!type.IsAssignableTo(typeof(IList)))
            throw new FormatException($"A JSON array cannot be read as {type.Name}.");

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType, $"{path}[{i}]"), i);
        // Other lists are built from the array, so their type needs a constructor that takes one.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadMap(JObject entries, Type type, string path)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Keys are converted like cells, and a Dictionary throws when two of them convert to the
        // same value.
        foreach (var (key, value) in entries)
            map.Add(ReadCell(key, type.GenericTypeArguments[0])!, Read(value!, type.GenericTypeArguments[1], $"{path}.{key}"));
        return map;
    }

    private static object? ReadCell(string text, Type type)
    {
        // Only a text with a colon is parsed here; any other goes to the converter.
        if (type == typeof(TimeSpan) && text.Contains(':'))
            return TimeSpan.Parse(text, CultureInfo.InvariantCulture);
        // RoundtripKind keeps a time that ends in Z as UTC instead of shifting it to local time.
        if (type == typeof(DateTime) && text.Contains('-'))
            return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        if (BuildInSetters.Converters.GetConverter(type) is not { } converter)
            return ReadCollectionCell(text, type);

        // The rounded number is cast back to float before comparing: 0.1f widened to double is not
        // exactly 0.1, yet both give the same float.
        return converter.Deserialize(type, text) switch
        {
            Enum value when !Enum.IsDefined(type, value) => throw new FormatException($"{type.Name} has no value {text}."),
            float value when (float)Math.Round(value, FloatJsonConverter.RoundDecimals) != value => throw new FormatException(
                $"{text} has more than {FloatJsonConverter.RoundDecimals} decimals, which are not kept."
            ),
            var value => value,
        };
    }

    // Lists and maps have setters but no converters, so their cell is set on a holder and taken from there.
    private static object? ReadCollectionCell(string text, Type type)
    {
        var setter =
            Array.Find(CollectionSetters, setter => setter.IsSupportedType(type))
            ?? throw new FormatException($"{type.Name} has no cell text; write it as JSON.");
        // The box is a reference type, so the value that the setter writes by reflection stays in
        // this instance, and IStrongBox reads it back without knowing the type.
        var holder = (IStrongBox)Activator.CreateInstance(typeof(StrongBox<>).MakeGenericType(type))!;
        setter.Set(holder.GetType().GetField(nameof(IStrongBox.Value))!, holder, text);
        return holder.Value;
    }
}
