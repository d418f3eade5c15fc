/*
 * Describes what is paid back for a locomotive of one rarity in one region. Although the results
 * are collections, PostParse fills each from the single Reward, so they hold exactly one currency
 * afterwards. The base amount comes from the reward and the per-level percentage from its own
 * column.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>What disassembly pays back for one rarity in one region, found by the id "recycle_{region}_{rarity}".</summary>
public sealed class RecycleConfig : BaseConfigData, IRecycleConfig, IPostParsable
{
    private List<string> _compensationCurrenciesIds = [];

    public ConfigReference<LocomotiveTypeConfig> LocomotiveTypeId = null!;
    public Reward Reward = null!;
    public float CompensationInPercentPerUpgradeLevel;
    public ConfigReference<RegionConfig> Region = null!;

    [JsonIgnore]
    public Dictionary<string, BigInteger> BaseCompensation { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<string, float> PerLevelCompensation { get; private set; } = [];

    [JsonIgnore]
    public List<CurrencyConfig> CurrenciesForCompensation { get; private set; } = [];

    /// <summary>
    /// The interface sees currency ids, while the public property of the same name gives the
    /// currency rows.
    /// </summary>
    IReadOnlyList<string> IRecycleConfig.CurrenciesForCompensation => _compensationCurrenciesIds;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // The amount is optional in a Reward but required here, so a row without one stops the
        // parse.
        var amount = Reward.Amount ?? throw new InvalidOperationException($"The reward of {Id} states no amount.");
        BaseCompensation = new() { [Reward.Id] = amount };
        PerLevelCompensation = new() { [Reward.Id] = CompensationInPercentPerUpgradeLevel };
        CurrenciesForCompensation = [allEntities.Row<CurrencyConfig>(Reward.Id)];
        _compensationCurrenciesIds = [Reward.Id];
    }
}
