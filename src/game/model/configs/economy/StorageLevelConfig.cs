/*
 * Describes one storage level with its capacity and price, and links it in PostParse to the next
 * one. NextConfig is null before that, and afterwards on a level that names no successor.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One level of the storage.</summary>
public sealed class StorageLevelConfig : BaseConfigData, IPostParsable
{
    public int Capacity;
    public int Price;
    public ConfigReference<CurrencyConfig> Currency = null!;
    public int PlayerLevel;

    [NamesRow(typeof(StorageLevelConfig))]
    public string? NextLevelId;

    [JsonIgnore]
    public StorageLevelConfig? NextConfig { get; private set; }

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        NextConfig = allEntities.OptionalRow<StorageLevelConfig>(NextLevelId);
}
