/*
 * Exposes the supply ships for reading as a reactive list, where each ship has its timers, the
 * resources it asks for and the rewards it pays, with the amounts kept beside the countable node
 * they refer to.
 */
using Tolvek.Core.Timers;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The supply ships, which ask for resources and pay rewards.</summary>
public interface ISupplies
{
    IReactiveList<ISupplyModel> SuppliesList { get; }
}

public interface ISupplyModel
{
    int AvailableOnLevel { get; }
    ITimerModel? ArriveTimer { get; }
    ITimerModel? SupplyTimer { get; }
    IReadOnlyList<ISupplyResourceModel> Resources { get; }
    IReadOnlyList<ISupplyRewardModel> Rewards { get; }
}

public interface ISupplyResourceModel
{
    int RequiredCount { get; }
    bool IsLoaded { get; }
    ICountableModel Resource { get; }
}

public interface ISupplyRewardModel
{
    ICountableModel Resource { get; }
    int RewardCount { get; }
    bool IsClaimed { get; }
}
