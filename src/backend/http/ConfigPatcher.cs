using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server;

/// <summary>Applies the configuration changes of an HTTP download to the cache.</summary>
public sealed class ConfigPatcher(IConfigContent defaultConfig)
{
    private readonly LocalConfigSource _source = new(defaultConfig);

    public long Epoch => _source.Epoch;

    public Task<IConfigEntity[]> ProcessResponse(DownloadConfig config)
    {
        if (config.Replace)
        {
            Log.Info("[WWW] config has replace flag, should patch config");
            return _source.UpdateCachedConfig(config.Epoch, config.DeletedEntitiesUuids, config.NewEntities);
        }

        Log.Info("[WWW] local config is up to date");
        return _source.GetContent();
    }
}

/// <summary>The configuration changes in an HTTP download.</summary>
public sealed class DownloadConfig
{
    [JsonProperty("epoch")]
    public int Epoch { get; init; }

    [JsonProperty("deletedEntitiesUuids")]
    public string[] DeletedEntitiesUuids { get; init; } = [];

    [JsonProperty("newEntities")]
    public IConfigEntity[] NewEntities { get; init; } = [];

    [JsonProperty("replace")]
    public bool Replace { get; init; }
}
