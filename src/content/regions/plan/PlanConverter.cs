/*
 * Turns JSON arrays and colour strings into the map's value types while RegionPlan.Read
 * deserializes a region; writing is refused.
 */
using Newtonsoft.Json;

namespace Quarrin.Content.Regions;

/// <summary>Reads the short forms of a region file: [x, z], [x, z, heading] and "#RRGGBB".</summary>
internal sealed class PlanConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector2?) || type == typeof(Pose) || type == typeof(Color);

    public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        if (type == typeof(Color))
            return Color.Parse((string)reader.Value!);
        // Length and target type must both fit, so [3, 4] is a Vector2 but fails as a Pose. An
        // explicit null gives a null array and also throws, even for Vector2?; only leaving the
        // property out keeps its default.
        return serializer.Deserialize<float[]>(reader) switch
        {
            [var x, var z] when type == typeof(Vector2) || type == typeof(Vector2?) => new Vector2(x, z),
            [var x, var z, var heading] when type == typeof(Pose) => new Pose(new(x, z), heading),
            _ => throw new JsonSerializationException($"{reader.Path} is no {type.Name}."),
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
