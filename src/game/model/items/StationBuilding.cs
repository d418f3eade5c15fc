using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>A building that the player owns, standing in a sector or kept in storage.</summary>
public sealed class StationBuilding : BaseInventoryItem
{
    [JsonProperty]
    private ConfigReference<StationBuildingConfig>? _config;

    public string? SectorId;

    /// <summary>Its place among the buildings of the same kind, from 1.</summary>
    public int Number;

    /// <summary>Only in old saves.</summary>
    public string? PrefabPath;
    public int PrefabId;

    /// <summary>Only in old saves.</summary>
    public string? ConfigId;

    [JsonIgnore]
    public bool IsBuilt => !string.IsNullOrEmpty(SectorId);

    [JsonIgnore]
    public string BuildingConfigId
    {
        get => (_config ??= new() { Id = ConfigId! }).Id;
        set => _config = new() { Id = value };
    }

    /// <summary>Reads null until the inventory has resolved the reference, which for an old save begins with this read.</summary>
    [JsonIgnore]
    public StationBuildingConfig Config
    {
        get
        {
            if (_config?.Instance is { } config)
                return config;
            _config = new() { Id = string.IsNullOrEmpty(ConfigId) ? _config?.Id! : ConfigId };
            return null!;
        }
        set => _config = value;
    }

    public string GetPrefabPath() => Config is { } config ? config.Prefabs[PrefabId] : PrefabPath!;
}
