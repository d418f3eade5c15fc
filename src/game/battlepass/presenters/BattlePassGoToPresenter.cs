/*
 * Picks a destination by the type of the task's model and opens it: an order on the map, a
 * factory, a mine, the depot, the shop, the station store or the storage. Tasks about resources
 * first ask the go-to adapter which factory or order belongs to the resource, and nothing opens
 * when it names none. Windows that open asynchronously are started without being waited for.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Store;
using Quarrin.Presenters.Trains;
using IStoragePresenter = Quarrin.Presenters.Production.IStoragePresenter;

namespace Quarrin.Presenters.BattlePass;

/// <summary>Leads the player from a task's card to the place where the task is advanced.</summary>
public interface IBattlePassGoToPresenter
{
    /// <summary>Starts the way there and returns at once.</summary>
    Task GoTo(BattlePassTaskDto task);
}

public sealed class BattlePassGoToPresenter(
    IBattlePassGoToAdapter targets,
    IBattlePassGoToFactoryPresenter factories,
    IOpenShopService shop,
    IStoragePresenter storage,
    ILocomotiveUpgradePresenter depot,
    IStationStorePresenter stationStore,
    IMiningPointSelection mines,
    IDeliveryPointSelection deliveries
) : IBattlePassGoToPresenter
{
    private const string ShopSource = "other";
    /// <summary>
    /// Passed as a resource id, so soft currency takes the same lookup as a mined resource.
    /// </summary>
    private const string SoftCurrency = "Soft";

    /// <summary>
    /// The returned task is already complete, so awaiting it does not mean that the destination is
    /// on screen.
    /// </summary>
    public Task GoTo(BattlePassTaskDto task)
    {
        // Cases are tried from the top, so a model that fits several interfaces takes the first;
        // one that fits none does nothing.
        switch (task.Model)
        {
            case ICompleteOrderStageTaskModel stage:
                deliveries.SelectDeliveryPoint(stage.OrderConfigId, needMapBlending: true);
                break;
            case ICompleteOrderGroupTaskModel group:
                // The group itself has no point on the map, so its active order stands in for it;
                // with no such order the player stays where they are.
                if (targets.GetActiveOrderInGroup(group.OrderGroupId) is { Length: > 0 } order)
                    deliveries.SelectDeliveryPoint(order, needMapBlending: true);
                break;
            case IBattlePassMiningSoftTaskModel:
                ShowResourcePoint(SoftCurrency);
                break;
            case IBattlePassMiningQuantityTaskModel mining:
                ShowResourcePoint(mining.GoalResourceId);
                break;
            case IBattlePassFactoryQuantityTaskModel quantity:
                ShowResourceFactory(quantity.GoalResourceId);
                break;
            case IBattlePassFactorySingleTaskModel single:
                ShowResourceFactory(single.GoalResourceId);
                break;
            case IUpgradeLocomotiveTaskModel or IUpgradeLocomotiveCapacityTaskModel or IDisassembleLocomotiveTaskModel:
                depot.ShowTrainDepot();
                break;
            case IOwnedLocomotiveTaskModel or IBattlePassLootboxLocomotiveTaskModel:
                shop.OpenShopWithTrainsCategory(ShopSource).Forget();
                break;
            case IBattlePassBuildBuildingsTaskModel or IBattlePassBuildFactoryTaskModel:
                stationStore.ShowStationStoreWindow().Forget();
                break;
            case IBattlePassStorageUpgradeTaskModel:
                storage.ShowStorageWindow().Forget();
                break;
            case IBattlePassLootboxDetailsTaskModel:
                shop.OpenShopWithDetailsCategory(ShopSource).Forget();
                break;
        }
        return Task.CompletedTask;
    }

    /// <summary>A resource that a factory makes leads to that factory; otherwise to the mine that yields it.</summary>
    private void ShowResourcePoint(string resourceId)
    {
        // The factory is asked first, so a resource that has both a factory and an order leads to
        // the factory, and the mine is reached only when the factory id is null or empty.
        if (targets.GetResourceFactory(resourceId) is { Length: > 0 } factory)
            factories.SelectFactory(factory).Forget();
        else if (targets.GetResourceOrder(resourceId) is { Length: > 0 } order)
            mines.SelectMiningPoint(order, needMapBlending: true);
    }

    /// <summary>
    /// Unlike the method above, this has no fallback to a mine: a task about factory output leads
    /// to a factory or nowhere.
    /// </summary>
    private void ShowResourceFactory(string resourceId)
    {
        if (targets.GetResourceFactory(resourceId) is { Length: > 0 } factory)
            factories.SelectFactory(factory).Forget();
    }
}
