using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>What the store and the HUD read of daily rewards: whether they are open and how many wait.</summary>
public interface IDailyRewards
{
    bool DisplayInStore { get; }
    IReactiveProperty<int> AvailableCount { get; }
    ILockByLevelModel Lock { get; }
}

/// <summary>Told by the call-to-action counter how many daily rewards can be claimed.</summary>
public interface IDailyRewardsNotifier
{
    void Notify(int availableCount);
}
