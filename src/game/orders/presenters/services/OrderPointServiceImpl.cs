using Quarrin.Adapters.Orders;
using Quarrin.AnalyticsFeature;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Presenters.Orders;

/// <summary>After a delivery is finished, opens what it made available: story orders, their map content and mining points.</summary>
public sealed class OrderPointServiceImpl(
    IMiningPointsFeature miningPoints,
    IScenarioOrderContentPresenter scenarioOrderContent,
    IOpenAvailableScenarioOrdersUseCase openAvailableScenarioOrders,
    IMiningPointAvailablePopup miningPointAvailablePopup,
    IPopUpEventAnalytics popUpEventAnalytics
) : IOrderPointService
{
    /// <summary>Announces the first mining point that may open now; the point itself opens with the new orders.</summary>
    public async Task ShowNewMiningPoints()
    {
        if (miningPoints.GetNewMiningPoint() is not { } point)
            return;
        await miningPointAvailablePopup.ShowMiningPointAvailable(point);
        popUpEventAnalytics.SendOnShow(point.Resource.ResourceId.ToLowerInvariant() + "_mine_available", "new_resource_point");
    }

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
