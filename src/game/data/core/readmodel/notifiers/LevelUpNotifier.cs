using Quarrin.DataLayer.Glimra.DailyRewards;
using Quarrin.DataLayer.SeasonPass;

namespace Quarrin.DataLayer.Glimra.Notifiers;

/// <summary>Tells every node that depends on the player's level that it has risen.</summary>
public sealed class LevelUpNotifier(
    FactoriesModel factories,
    Storage storage,
    SeasonPassInfo seasonPass,
    DailyRewardsImpl dailyRewards
)
{
    public void Notify()
    {
        factories.OnPlayerLevelChanged();
        storage.OnPlayerLevelChanged();
        seasonPass.OnPlayerLevelChanged();
        dailyRewards.OnPlayerLevelChanged();
    }
}
