using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A locomotive or an amount of a currency that a loot box can drop.</summary>
public sealed class LootBoxItemConfig : BaseConfigData, IPostParsable
{
    [NamesRow]
    public string RewardId = null!;
    public bool CanDrop;
    public int Amount;

    /// <summary>The rarity under which a loot box lists this item; the box sets it.</summary>
    [JsonIgnore]
    public LocomotiveTypeConfig Type { get; internal set; } = null!;

    [JsonIgnore]
    public LocomotiveConfig? LocomotiveConfig { get; private set; }

    [JsonIgnore]
    public CurrencyConfig? CurrencyConfig { get; private set; }

    [JsonIgnore]
    public bool IsLocomotive => LocomotiveConfig is not null;

    [JsonIgnore]
    public bool IsCurrency => CurrencyConfig is not null;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        LocomotiveConfig = allEntities[RewardId] as LocomotiveConfig;
        CurrencyConfig = allEntities[RewardId] as CurrencyConfig;
    }
}
