using Newtonsoft.Json;
using Quarrin.Purchases;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One thing that a station reward can be, and how it is obtained.</summary>
public sealed class StationRewardItemConfig : BaseConfigData, IPostParsable
{
    public PurchaseType PurchaseType;
    public string? RewardsJson;

    [JsonIgnore]
    public Dictionary<string, int> Rewards { get; private set; } = [];

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) =>
        Rewards = RowCompletion.ParseObject<int>(RewardsJson);
}
