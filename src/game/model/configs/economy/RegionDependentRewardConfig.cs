/*
 * Holds a region's daily reward as two JSON texts, which PostParse turns into a DailyReward.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A daily reward of one region, stated as JSON texts.</summary>
public sealed class RegionDependentRewardConfig : BaseConfigData, IPostParsable
{
    public string? CurrencyJson;
    public string? RewardJson;
    public ConfigReference<RegionConfig> Region = null!;

    [JsonIgnore]
    public DailyReward? DailyReward { get; private set; }

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // The currency text decides: without it DailyReward stays null, even if RewardJson is
        // filled.
        if (!string.IsNullOrEmpty(CurrencyJson))
            DailyReward = new DailyReward(allEntities, RewardJson, CurrencyJson);
    }
}
