/*
 * Takes the player from a resource id to the place that yields it. GoToFactory opens the factory's
 * screen through the router if the factory is built, and otherwise hands over to
 * TryGoToMineFactory, which picks a mining order and leaves the walk there to GoToOrder. An id
 * without a config, or a resource without a suitable order, ends the call quietly: the tasks carry
 * no result, so a caller can't tell from them whether the view changed.
 */
using Core.Flow;
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ResourceTransition;

/// <summary>Knows whether a resource is mined, and goes to its factory or to a mine that yields it.</summary>
public interface IResourceTransitionService
{
    bool IsMinedResource(string resourceId);
    Task TryGoToMineFactory(string resourceId);
    Task GoToFactory(string resourceId);
}

public sealed class ResourceTransitionServiceImpl(
    IConfigService configService,
    IUiContext uiContext,
    IOrderViewService orderViewService,
    IAppRouter appRouter,
    IFactoryProvider factoryProvider,
    IRegionPresenter regionPresenter,
    IOrdersFocus ordersFocus,
    IGlimraQuarrin glimra,
    IGeneratedOrderPresenter generatedOrderPresenter,
    IUiViewSwitchService viewSwitch,
    IOrdersAdapter ordersAdapter,
    IEventPasses eventPasses
) : IResourceTransitionService
{
    /// <summary>
    /// An unknown id gives false, just as a resource with a FactoryId does, so false alone does not
    /// prove that the resource has a factory.
    /// </summary>
    public bool IsMinedResource(string resourceId) =>
        configService.Get<ResourceConfig>(resourceId) is { } resource && string.IsNullOrEmpty(resource.FactoryId);

    public async Task GoToFactory(string resourceId)
    {
        if (configService.Get<ResourceConfig>(resourceId) is not { } resource)
            return;
        if (!factoryProvider.FactoryIsBuilt(resource.FactoryId))
        {
            await TryGoToMineFactory(resource.Id);
            return;
        }
        // The delivery window is closed, and awaited, before the route runs; a selected delivery
        // point is taken as the sign that it is open.
        if (uiContext.DeliveryPointInfo.SelectedPoint is not null)
            await orderViewService.CloseDeliveryWindow();
        await appRouter.Run("Factory/SelectFactory?id=" + resource.SourceId);
    }

    public async Task TryGoToMineFactory(string resourceId)
    {
        if (configService.Get<ResourceConfig>(resourceId) is not { } resource)
            return;
        // The first match in the adapter's order wins. The event lock is part of the search, so a
        // locked order is passed over and a later one for the same resource, in another region,
        // can still be chosen.
        var order = ordersAdapter.MiningOrders.FirstOrDefault(order =>
            order.TargetResource.Id == resource.Id && !IsLockedByEvent(order)
        );
        if (order is not null)
            await GoToOrder(order);
    }

    /// <summary>While an event with a region of its own runs, the mines of its parent region are not offered.</summary>
    private bool IsLockedByEvent(IMiningOrder order) =>
        eventPasses.CurrentState.Value == PassState.InProcess
        && eventPasses.Current.RegionOfEvent is IEventRegionModel eventRegion
        && order.Region.Id == eventRegion.ParentRegion.Id;

    /// <summary>
    /// Each step is awaited before the next: open views are left first, then the region is entered,
    /// the camera focused on the order's point, and the mining window opened last.
    /// </summary>
    private async Task GoToOrder(IMiningOrder order)
    {
        // The switch to the default view is needed only if the order lies in the region that is
        // already current.
        if (glimra.Regions.CurrentRegion.Id == order.Region.Id)
            await viewSwitch.SwitchToDefault();
        if (uiContext.DeliveryPointInfo.SelectedPoint is not null)
            await orderViewService.CloseDeliveryWindow();
        await Wait.NextFrame();
        await regionPresenter.EnterToRegion(order.Region.Id);
        await ordersFocus.FocusCameraOnOrderPoint(order.OpenFocusPointId);
        generatedOrderPresenter.Select("");
        await orderViewService.OpenMiningWindow(order.Id);
    }
}

/// <summary>Binds the resource transitions' service into the game logic.</summary>
public sealed class ResourceTransitionServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<ResourceTransitionServiceImpl>();
}
