using Quarrin.Adapters.Orders;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Presenters.Orders;

/// <summary>After a delivery is finished, opens what it made available: story orders, their map content and mining points.</summary>
public sealed class OrderPointServiceImpl(
    IMiningPointsFeature miningPoints,
    IScenarioOrderContentPresenter scenarioOrderContent,
    IOpenAvailableScenarioOrdersUseCase openAvailableScenarioOrders
) : IOrderPointService
{
    /// <summary>The announcement of a new mining point belongs to the mining points, which cannot name one yet.</summary>
    public Task ShowNewMiningPoints() => Task.CompletedTask;

    public async Task UnlockNewOrders()
    {
        await openAvailableScenarioOrders.Execute();
        await scenarioOrderContent.ShowUnclaimedContent();
        await miningPoints.UnlockNewMiningPoints();
    }
}

public sealed class OrderPointServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrderPointServiceImpl>();
}
