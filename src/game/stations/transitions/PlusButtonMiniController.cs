/*
 * Transition looks up the resource and picks one route: a resource with a factory goes to that
 * factory if it is built and otherwise to the mines, and one without leaves the station first,
 * then goes to the deals or the mines. The routes are awaited, so the HUD stays locked until the
 * chosen one has ended.
 */
using Core.Flow;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Storage;
using Quarrin.UiContext;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ResourceTransition;

/// <summary>The plus beside a resource: leads to the factory that makes it, an open mine that yields it, or the deals for an event resource.</summary>
public sealed class PlusButtonMiniController(
    IStorage storage,
    IResourceTransitionPresenter resourceTransitionPresenter,
    IConfigService configService,
    IAppRouter appRouter,
    IStationPresenter stationPresenter,
    IUiContext uiContext,
    IOrdersView ordersView,
    IFactoryProvider factoryProvider,
    IInventory inventory,
    IRegionHudPresenter regionHudPresenter,
    IMiningPointSelection miningPointSelection
) : CustomController
{
    public const string StationExitSource = "storage";

    public async Task Transition(string resourceId)
    {
        // Released on every way out of the method, early returns and exceptions included.
        using var hudLock = regionHudPresenter.Lock();
        // An unknown id ends here, with no navigation.
        if (configService.Get<ResourceConfig>(resourceId) is not { } resource)
            return;
        // Resources with a factory return inside this block, so they never reach the station exit
        // below.
        if (!string.IsNullOrEmpty(resource.FactoryId))
        {
            if (factoryProvider.FactoryIsBuilt(resource.FactoryId))
                await GoToFactory(resource.SourceId);
            else
                await GoToMiningPoints(resource);
            return;
        }
        if (stationPresenter.IsEnabled)
            await stationPresenter.ExitFromStation(StationExitSource);
        // A resource that storage does not find fails this pattern too and goes to the mines.
        if (storage.FindResource(resource.Id) is { IsTemporary: true })
            await resourceTransitionPresenter.Transition(resource.Id);
        else
            await GoToMiningPoints(resource);
    }

    private async Task GoToFactory(string factoryId)
    {
        // An open delivery point has its window closed before the route to the factory runs.
        if (uiContext.DeliveryPointInfo.SelectedPoint is not null)
            await ordersView.CloseDeliveryWindow();
        await appRouter.Run(new AppPath($"Factory/SelectFactory?id={factoryId}"));
    }

    /// <summary>Each open mine of the resource is visited in turn, so the last one stays selected.</summary>
    private async Task GoToMiningPoints(ResourceConfig resource)
    {
        foreach (var mining in configService.Get<MiningConfig>())
        {
            // Skips mines without a resource, mines of another resource, and those the inventory
            // does not hold. If none is left, nothing is selected.
            if (mining.Resource?.ResourceId != resource.Id || !inventory.Contains(mining.Id))
                continue;
            // Read again for each mine, since the state can change during the waits of the loop.
            if (uiContext.DeliveryPointInfo.SelectedPoint is not null)
                await ordersView.CloseDeliveryWindow();
            // Lets a frame pass before selecting, even when no window had to be closed.
            await Wait.NextFrame();
            miningPointSelection.SelectMiningPoint(mining.Id, true);
        }
    }
}

/// <summary>Binds the plus buttons' way to a resource's source.</summary>
public sealed class ResourceTransitionGameFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<PlusButtonMiniController>();
}
