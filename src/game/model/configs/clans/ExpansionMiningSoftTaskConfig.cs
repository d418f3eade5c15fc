/*
 * Serializes only the reference to the currency to mine; Currency resolves it on access and is
 * null while no reference is set.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs.Expansions;

/// <summary>A clan-event task to mine a currency.</summary>
public sealed class ExpansionMiningSoftTaskConfig : ExpansionTaskConfig
{
    [JsonProperty]
    internal ConfigReference<CurrencyConfig> _configReference = null!;

    [JsonIgnore]
    public CurrencyConfig Currency => _configReference?.Instance!;
}
