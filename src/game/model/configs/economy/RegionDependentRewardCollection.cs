using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A reward that differs from region to region.</summary>
public sealed class RegionDependentRewardCollection : BaseConfigData
{
    public List<ConfigReference<RegionDependentRewardConfigNew>> DependentRewards = [];
}
