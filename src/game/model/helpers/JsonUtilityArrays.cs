using Newtonsoft.Json;

namespace Quarrin.Model.Utils;

/// <summary>Reads and writes an array as an object with the one member "Items".</summary>
public static class JsonUtilityArrays
{
    public static T[] FromJson<T>(string json) => JsonConvert.DeserializeObject<Wrapper<T>>(json)?.Items ?? [];

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonConvert.SerializeObject(new Wrapper<T> { Items = array }, prettyPrint ? Formatting.Indented : Formatting.None);

    private sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
