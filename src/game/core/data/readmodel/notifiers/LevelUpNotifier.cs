using Quarrin.DataLayer.Glimra.DailyRewards;
using Quarrin.DataLayer.SeasonPass;

namespace Quarrin.DataLayer.Glimra.Notifiers;

/// <summary>Tells every node that depends on the player's level that it has risen.</summary>
public sealed class LevelUpNotifier(
    FactoriesModel factories,
    Storage storage,
    SeasonPassInfo seasonPass,
    Events.EventPasses eventPasses,
    DailyRewardsImpl dailyRewards
)
{
    /// <summary>The store listens here rather than being named, so that building it does not wait on this notifier.</summary>
    public event Action? StoreLevelChanged;

    public void Notify()
    {
        factories.OnPlayerLevelChanged();
        storage.OnPlayerLevelChanged();
        seasonPass.OnPlayerLevelChanged();
        eventPasses.OnPlayerLevelChanged();
        StoreLevelChanged?.Invoke();
        dailyRewards.OnPlayerLevelChanged();
    }
}
