using System.Text;
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server;

/// <summary>The configuration that the device holds: the cache file if it is sound, otherwise the packaged rows.</summary>
public sealed class LocalConfigSource : IConfigContent
{
    public const string SAVED_CONFIG_PATH = "/savedConfig.json";

    private readonly IConfigContent _defaultConfig;
    private readonly IConfigEntity[]? _cachedRows;

    public LocalConfigSource(IConfigContent defaultConfig)
    {
        _defaultConfig = defaultConfig;
        (Epoch, _cachedRows) = ReadCache();
    }

    public long Epoch { get; }
    public string Version { get; } = Application.Version;

    private static string CachePath => Application.DataFolder + SAVED_CONFIG_PATH;

    public Task<IConfigEntity[]> GetContent() => _cachedRows is null ? _defaultConfig.GetContent() : Task.FromResult(_cachedRows);

    /// <summary>Merges the changes onto the packaged rows, never onto the cache, and stores the result.</summary>
    public async Task<IConfigEntity[]> UpdateCachedConfig(
        long epoch,
        IReadOnlyCollection<string> deletedEntityIds,
        IReadOnlyList<IConfigEntity> newEntities
    )
    {
        HashSet<string> removedIds = [.. deletedEntityIds, .. newEntities.Select(row => row.Id)];
        var packaged = await _defaultConfig.GetContent();
        IConfigEntity[] rows = [.. packaged.Where(row => !removedIds.Contains(row.Id)), .. newEntities];

        // At epoch 0 the server overrides nothing, and a cache would only hide later edits of the packaged rows.
        if (epoch == 0)
        {
            File.Delete(CachePath);
            return rows;
        }

        var record = new CachedData
        {
            Epoch = epoch,
            Version = Version,
            Json = JsonConvert.SerializeObject(rows, Api.JsonSettings),
        };
        AtomicFile.Write(CachePath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(record, Api.JsonSettings) + "\n"));
        return rows;
    }

    // The rows are read now, because the epoch must not be sent for rows that later prove unreadable.
    private (long Epoch, IConfigEntity[]? Rows) ReadCache()
    {
        if (!File.Exists(CachePath))
            return default;

        try
        {
            var record = JsonConvert.DeserializeObject<CachedData>(File.ReadAllText(CachePath), Api.JsonSettings);
            return record is { Epoch: not 0 } && record.IsSupportedVersion(Version)
                ? (record.Epoch, JsonConfig.ReadRows(record.Json))
                : default;
        }
        catch (Exception failure)
        {
            Log.Warning($"[CONFIG]: The cached configuration cannot be read and is ignored: {failure.Message}");
            return default;
        }
    }
}
