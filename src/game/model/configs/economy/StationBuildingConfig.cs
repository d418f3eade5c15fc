/*
 * Describes a purchasable station building and, after the base class has completed, sorts its
 * countable price by kind. PostParse builds the reward's payment data and fills one dictionary
 * with resources and another with currencies, so a price of 5 of a resource and 100 of a currency
 * ends up as one entry in each.
 */
using Newtonsoft.Json;
using Quarrin.Model.Builders;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A building that can be bought for the station.</summary>
public sealed class StationBuildingConfig : BasePaymentConfig
{
    public bool IsSingle;
    public string AccessTo = null!;
    public BuildingType BuildingType;
    public Dictionary<string, int> Conditions = [];

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    [Names(NameKind.Icon)]
    public string StoreIcon = null!;

    [Names(NameKind.Prefab)]
    public List<string> Prefabs = [];
    public int Order;

    [JsonIgnore]
    public Dictionary<ResourceConfig, int> PriceResourceConfig { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<CurrencyConfig, int> PriceCurrencyConfig { get; private set; } = [];

    [JsonIgnore]
    public IPaymentData RewardPaymentData { get; private set; } = null!;

    public override void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        base.PostParse(allEntities);
        RewardPaymentData = PaymentDataBuilder.Init().AddCountable(Reward.Countable).Build();
        foreach (var (id, amount) in Price.Countable)
        {
            // The type of the row decides where an amount goes. TryAdd keeps an entry that is
            // already there, so completing the row again does not throw.
            if (allEntities[id] is CurrencyConfig currency)
                PriceCurrencyConfig.TryAdd(currency, amount);
            else if (allEntities[id] is ResourceConfig resource)
                PriceResourceConfig.TryAdd(resource, amount);
        }
    }
}

/// <summary>What a station building is for.</summary>
public enum BuildingType
{
    None,
    House,
    Factory,
}
