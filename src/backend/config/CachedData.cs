using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server;

/// <summary>The record in the cache file: all rows as of one server epoch, valid for one application version.</summary>
public sealed class CachedData : IConfigContent
{
    public long Epoch { get; init; }
    public string? Version { get; init; }

    [JsonProperty("_json")]
    public string Json { get; init; } = "";

    public bool IsSupportedVersion(string version) => Version == version;

    public Task<IConfigEntity[]> GetContent() => JsonConfig.FromJson(Json).GetContent();
}
