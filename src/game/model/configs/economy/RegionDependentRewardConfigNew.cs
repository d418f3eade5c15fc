using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The reward that a <see cref="RegionDependentRewardCollection"/> gives in one region.</summary>
public sealed class RegionDependentRewardConfigNew : BaseConfigData
{
    public Reward Reward = null!;
    public ConfigReference<RegionConfig> Region = null!;
}
