/*
 * Stores the map as one JSON object whose property names are stored type names and whose values
 * are the data. Both directions translate the names through the serializer's StoredTypeBinder, so
 * a type that it does not allow makes the write or the read throw.
 */
using Newtonsoft.Json;

namespace Tolvek.Core;

/// <summary>
/// Reads and writes a map from data type to data object. Left alone, the serializer would write the keys with version and
/// culture, and resolve any class that they name without asking the binder.
/// </summary>
internal sealed class TypeKeyedMapConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType.IsAssignableFrom(typeof(Dictionary<Type, object>));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var (type, data) in (IEnumerable<KeyValuePair<Type, object>>)value!)
        {
            writer.WritePropertyName(BinderOf(serializer).NameOf(type));
            serializer.Serialize(writer, data, typeof(object));
        }
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object of data by type, but found {reader.TokenType}.");

        var map = new Dictionary<Type, object>();
        while (Advance(reader) == JsonToken.PropertyName)
        {
            // The name decides the type into which the value is read.
            var type = BinderOf(serializer).Resolve((string)reader.Value!);
            // Steps from the property name to its value, where Deserialize has to start.
            Advance(reader);
            // A null value leaves its key out of the map. If two names resolve to the same type,
            // the later value replaces the earlier.
            if (serializer.Deserialize(reader, type) is { } data)
                map[type] = data;
        }
        return map;
    }

    /// <summary>
    /// A serializer with no binder of this kind falls back to the list for saves, so names are
    /// still checked.
    /// </summary>
    private static StoredTypeBinder BinderOf(JsonSerializer serializer) =>
        serializer.SerializationBinder as StoredTypeBinder ?? StoredTypeBinder.Saves;

    /// <summary>
    /// Moves to the next token that is not a comment. Input that ends early throws, so a truncated
    /// map is not returned as if it were complete.
    /// </summary>
    private static JsonToken Advance(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return reader.TokenType;
        }
        throw new JsonSerializationException("Unexpected end of an object of data by type.");
    }
}
