using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One bracket of the hard-currency price of buying missing resources.</summary>
public sealed class PriceForPurchaseConfig : BaseConfigData, IPostParsable
{
    /// <summary>The amount at which the bracket starts.</summary>
    public int Amount;

    /// <summary>The price for a resource that factories produce.</summary>
    public int IsCraftable;

    /// <summary>The price for any other resource.</summary>
    public int IsMined;

    [NamesRow(typeof(PriceForPurchaseConfig))]
    public string? NextLevelId;

    [JsonIgnore]
    public PriceForPurchaseConfig? NextConfig { get; private set; }

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        NextConfig = allEntities.OptionalRow<PriceForPurchaseConfig>(NextLevelId);
}
