/*
 * Holds a factory's saved state and its link to a level row. The row's id is saved under
 * "ConfigId", and PostParse looks the row up by it. IFactoryItem shows the same collections,
 * uncopied, through read-only types.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>A factory: its level, what it is making, what waits and what is done.</summary>
public sealed class Factory : BaseInventoryItem, IFactoryItem, IPostParsable
{
    [JsonProperty]
    private ConfigReference<FactoryLevelConfig>? _configReference;

    [JsonProperty("ConfigId")]
    private string _configId = null!;

    public string? ProcessId;
    public Queue<string> QueueSlots = new();
    public List<string> ProductionSlots = [];

    /// <summary>
    /// While a reference is set its id wins, so an id given to SetConfigId shows here only after
    /// PostParse.
    /// </summary>
    [JsonIgnore]
    public string ConfigId => _configReference?.Id ?? _configId;

    [JsonIgnore]
    public FactoryLevelConfig Config
    {
        get => _configReference?.Instance!;
        // Sets the id too, so that a later PostParse looks up the same row.
        set
        {
            _configReference = value;
            _configId = value?.Id!;
        }
    }

    string? IFactoryItem.ProcessId => ProcessId;
    IReadOnlyList<string> IFactoryItem.ProductionSlots => ProductionSlots;
    string IFactoryItem.LevelConfigId => ConfigId;
    IReadOnlyCollection<string> IFactoryItem.QueueSlots => QueueSlots;

    public void SetConfigId(string configId) => _configId = configId;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        _configReference = allEntities.Row<FactoryLevelConfig>(_configId);
}
