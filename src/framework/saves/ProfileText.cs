using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tolvek.Core.DataSaver;

/// <summary>Looks into a profile text without creating any of its types; old saves name some that only migrations know.</summary>
public static class ProfileText
{
    public static Dictionary<string, string> ReadSections(string text) =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(text)
        ?? throw new JsonSerializationException("The profile text is empty.");

    /// <summary>Whether the outer object and its persistent section are well-formed JSON.</summary>
    public static bool Parses(string text)
    {
        try
        {
            if (ReadSections(text).GetValueOrDefault(ConstantCoreProvider.Persistent) is { } section)
                JToken.Parse(section);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    internal static bool HasPersistentSection(string text) => ReadSections(text).ContainsKey(ConstantCoreProvider.Persistent);
}
