/*
 * Saves the storage level as an id and finds its row again in PostParse; the LevelConfig setter
 * changes row and id together.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>The level of the player's storage.</summary>
public sealed class StorageData() : BaseSingleInventoryItem(Constants.Inventory.StorageKey), IPostParsable
{
    [JsonProperty("ConfigId")]
    private string? _configId;
    private StorageLevelConfig _levelConfig = null!;

    [JsonIgnore]
    public StorageLevelConfig LevelConfig
    {
        get => _levelConfig;
        set => (_levelConfig, _configId) = (value, value.Id);
    }

    /// <summary>
    /// When no row is found the level already held stays, which is null in a new item.
    /// </summary>
    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        _levelConfig = allEntities.OptionalRow<StorageLevelConfig>(_configId) ?? _levelConfig;
}
