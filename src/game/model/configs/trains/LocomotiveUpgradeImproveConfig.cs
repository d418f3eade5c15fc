/*
 * Holds the starting capacity and prices of upgrades and how much they grow per level. The row has
 * a start and a growth column for each of five currencies, and PostParse folds these into
 * dictionaries keyed by currency. Both dictionaries always receive the same keys, so a currency
 * found in BasePrices also has a growth value.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The upgrade table of one rarity in one region, found by the id "upgrade_{region}_{rarity}".</summary>
public sealed class LocomotiveUpgradeImproveConfig : BaseConfigData, ILocomotiveUpgradeConfig, IPostParsable
{
    public ConfigReference<RegionConfig> Region = null!;
    public ConfigReference<LocomotiveTypeConfig> LocomotiveTypeId = null!;
    public int StartCapacity;
    public int MaxCapacity;
    public int StartNormalDetails;
    public int StartRareDetails;
    public int StartEpicDetails;
    public int StartLegendaryDetails;
    public int StartSoft;
    public float ImproveNormalDetails;
    public float ImproveRareDetails;
    public float ImproveEpicDetails;
    public float ImproveLegendaryDetails;
    public float ImproveSoft;
    public int ImproveCapacityPerLevel;

    [JsonIgnore]
    public List<CurrencyConfig> CurrenciesForUpgrade { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<CurrencyConfig, BigInteger> BasePrices { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<CurrencyConfig, float> PerLevelImprovePricePercent { get; private set; } = [];

    int ILocomotiveUpgradeConfig.StartCapacity => StartCapacity;
    int ILocomotiveUpgradeConfig.MaxCapacity => MaxCapacity;
    int ILocomotiveUpgradeConfig.ImproveCapacityPerLevel => ImproveCapacityPerLevel;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // Dictionary.Add throws on a repeated key, so fresh dictionaries are needed for PostParse
        // to run more than once.
        BasePrices = [];
        PerLevelImprovePricePercent = [];
        Add(Constants.Currencies.NormalDetails, StartNormalDetails, ImproveNormalDetails);
        Add(Constants.Currencies.RareDetails, StartRareDetails, ImproveRareDetails);
        Add(Constants.Currencies.EpicDetails, StartEpicDetails, ImproveEpicDetails);
        Add(Constants.Currencies.LegendaryDetails, StartLegendaryDetails, ImproveLegendaryDetails);
        Add(Constants.Currencies.Soft, StartSoft, ImproveSoft);
        // Must follow the Add calls, as it copies the keys that they leave behind.
        CurrenciesForUpgrade = [.. BasePrices.Keys];

        void Add(string currencyId, int start, float growthPercent)
        {
            // A start of 0 means that the currency is not part of the price, and its growth value
            // is dropped too. With 10 normal details, 500 soft and zeros elsewhere, only two
            // currencies remain.
            if (start == 0)
                return;
            var currency = allEntities.Row<CurrencyConfig>(currencyId);
            BasePrices.Add(currency, start);
            PerLevelImprovePricePercent.Add(currency, growthPercent);
        }
    }
}
