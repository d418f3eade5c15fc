/*
 * Serializes only the reference to the resource to mine; Resource resolves it on access and is
 * null while no reference is set.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs.Expansions;

/// <summary>A clan-event task to mine a resource.</summary>
public sealed class ExpansionMiningQuantityTaskConfig : ExpansionTaskConfig
{
    [JsonProperty]
    internal ConfigReference<ResourceConfig> _configReference = null!;

    [JsonIgnore]
    public ResourceConfig Resource => _configReference?.Instance!;
}
