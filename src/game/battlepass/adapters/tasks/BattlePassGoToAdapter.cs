/*
 * Looks up the id a task's go-to button needs from the resource and order configs, asking the
 * providers afresh on each call. A failed lookup gives an empty string, never null.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Features.TargetResources;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Finds the factory, mine or order at which a task can be worked on.</summary>
public sealed class BattlePassGoToAdapter(IOrderConfigDataProvider orders, ITargetResourceDataProvider resources)
    : IBattlePassGoToAdapter
{
    public string GetResourceFactory(string resourceId) => resources.GetTargetResource(resourceId)?.ProductionFactory ?? "";

    public string GetResourceOrder(string resourceId) =>
        orders.GetAvailableMiningOrderConfigs().FirstOrDefault(order => order.TargetResourceId == resourceId)?.Id ?? "";

    /// <summary>
    /// Of the group's available orders the one with the highest number wins: with 1, 2 and 3
    /// available, the id of 3 is returned.
    /// </summary>
    public string GetActiveOrderInGroup(string orderGroupId) =>
        orders
            .GetAvailableGroupOrdersConfig()
            .Where(order => order.GroupId == orderGroupId)
            .MaxBy(order => order.NumberInGroup)
            ?.Id
        ?? "";
}
