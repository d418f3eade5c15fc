using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Glimra.DailyRewards;

/// <summary>Reads whether daily rewards live in the store and from which level they open.</summary>
public sealed class DailyRewardsService(IConfigService config)
{
    public bool UseNewFlow => config.Get<FeatureConfig>(Constants.UseNewFlowConfigId)?.IsEnabled ?? false;

    public LockByLevelModel GetDailyRewardsLocker() => new(config.GetInt(Constants.LevelToUnlockDailyRewards, 1));
}
