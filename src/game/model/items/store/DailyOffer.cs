using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Items;

/// <summary>The offer pack that is on sale and what has been bought of it.</summary>
public sealed class DailyOffer : BaseInventoryItem
{
    [JsonProperty]
    private ConfigReference<OfferPackConfig>? _offerConfig;

    public DateTime ExpirationTime;
    public Dictionary<string, int> BoughtItems = [];

    [JsonIgnore]
    public OfferPackConfig OfferConfig
    {
        get => _offerConfig?.Instance!;
        set => _offerConfig = value;
    }
}
