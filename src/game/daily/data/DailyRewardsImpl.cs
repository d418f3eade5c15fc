/*
 * Exposes the available count, the level lock and the store placement to the rest of the game. The
 * placement and the lock come from DailyRewardsService at construction, while Notify and
 * OnPlayerLevelChanged push later changes in.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.DailyRewards;

/// <summary>The read model's node for daily rewards; the lock follows the player's level.</summary>
public sealed class DailyRewardsImpl : IDailyRewards, IDailyRewardsNotifier
{
    private readonly ReactiveProperty<int> _available = new();
    private readonly LockByLevelModel _lock;
    private readonly IPlayer _player;

    public DailyRewardsImpl(DailyRewardsService service, Player player)
    {
        _player = player;
        DisplayInStore = service.UseNewFlow;
        _lock = service.GetDailyRewardsLocker();
        // Runs last, as it needs both the player and the lock, and gives the lock the starting
        // level.
        OnPlayerLevelChanged();
    }

    public bool DisplayInStore { get; }
    public IReactiveProperty<int> AvailableCount => _available;
    public ILockByLevelModel Lock => _lock;

    public void Notify(int availableCount) => _available.Value = availableCount;

    public void OnPlayerLevelChanged() => _lock.OnLevelUpdated(_player.Level);
}
