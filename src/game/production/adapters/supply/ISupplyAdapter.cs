/*
 * Splits supply ships into a read side with events and four single-action use cases, so a caller
 * can depend on just the action it needs.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Supply;

/// <summary>The supply ships and what happens to them.</summary>
public interface ISupplyAdapter
{
    event Action? SupplyOpened;
    event Action<ISupplyModel>? SupplyArrived;
    event Action<ISupplyModel>? SupplyLeave;
    event Action<ISupplyModel>? SupplyAvailable;
    event Action<ISupplyModel, ISupplyResourceModel>? ResourceLoadStateChanged;

    /// <summary>
    /// Only quotes the price; speeding up is a separate use case.
    /// </summary>
    int GetSpeedUpPrice(ISupplyModel supply);
    IReactiveList<ISupplyModel> Supplies { get; }
}

public interface ISupplyLoadResourceUseCase
{
    Task Execute(ISupplyModel supply, ISupplyResourceModel resource);
}

/// <summary>
/// Covers the shortfall and loads the resource in one action, so no separate load call follows.
/// </summary>
public interface ISupplyBuyMissingResourcesUseCase
{
    Task Execute(ISupplyModel supply, ISupplyResourceModel resource);
}

public interface ISupplyClaimRewardUseCase
{
    Task Execute(ISupplyModel supply, ISupplyRewardModel reward);
}

public interface ISupplySpeedUpShipArriveTimerUseCase
{
    Task Execute(ISupplyModel supply);
}
