/*
 * Turns a JSON text, given directly, as an asset or as a file path, into configuration rows. The
 * text is taken in the constructor, while parsing waits for GetContent.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server;

/// <summary>Configuration rows in a JSON array, read anew at every call.</summary>
public sealed class JsonConfig : IConfigContent
{
    private readonly string _json;

    public JsonConfig(string path)
        : this(new TextAsset(File.ReadAllText(path))) { }

    public JsonConfig(TextAsset asset) => _json = asset.Text;

    public static JsonConfig FromJson(string json) => new(new TextAsset(json));

    /// <summary>
    /// Being async, this reports unreadable JSON through the returned task instead of throwing at
    /// the call.
    /// </summary>
    public async Task<IConfigEntity[]> GetContent() => ReadRows(_json);

    internal static IConfigEntity[] ReadRows(string json)
    {
        var rows = JsonConvert.DeserializeObject<IConfigEntity[]>(json, Api.JsonSettings);
        // The text "null" gives a null array and "[null]" an array with a null row; both are
        // refused, while "[]" passes as no rows.
        if (rows is null || rows.Any(row => row is null))
            throw new JsonSerializationException("Expected an array of configuration rows.");
        return rows;
    }
}
