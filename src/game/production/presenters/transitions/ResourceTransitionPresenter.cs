/*
 * Sends the player to the place where a resource can be obtained, holding a lock on the region HUD
 * for the whole journey. Transition looks the resource up and splits on IsTemporary: temporary
 * ones go to a deals window, others to a factory or a mine. An id the storage does not know is
 * logged and goes nowhere.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.EventPass;
using Quarrin.Presenters.Expansion;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ResourceTransition;

/// <summary>Leads from a resource to where it comes from: an event's deals, its factory, or a mine that yields it.</summary>
public sealed class ResourceTransitionPresenter(
    IGlimraQuarrin glimra,
    IUiViewSwitchService viewSwitch,
    IResourceTransitionService transitionService,
    IStationPresenter stationPresenter,
    ISpecialEventWindowPresenter specialEventWindowPresenter,
    IExpansionDealsWindowPresenter expansionDealsWindowPresenter,
    IRegionHudPresenter regionHudPresenter
) : IResourceTransitionPresenter
{
    public async Task Transition(string resourceId)
    {
        // Released when the method exits, including the early return and any exception, and not
        // before the awaited navigation has ended.
        using var hudLock = regionHudPresenter.Lock();
        var resource = glimra.Storage.FindResource(resourceId);
        if (resource is null)
        {
            Log.Error("Resource " + resourceId + " not found");
            return;
        }
        if (resource.IsTemporary)
            await GoToDeals(resource);
        else
            await GoToSource(resourceId);
    }

    private async Task GoToDeals(IStorageResourceModel resource)
    {
        // Open windows are left first, so that the deals window is opened from the default view.
        await viewSwitch.SwitchToDefault();
        if (resource.IsExpansionResource)
        {
            await expansionDealsWindowPresenter.OpenWithCategory(resource.Id);
            return;
        }
        await viewSwitch.SwitchTo(ViewStates.SpecialEventPassWindow);
        // The category is chosen after the pass window has been switched to, so the order of these
        // two steps matters.
        specialEventWindowPresenter.OpenDealsWithCategory(resource.Id);
    }

    private async Task GoToSource(string resourceId)
    {
        // A resource that is not mined comes from a factory, and that route does not exit the
        // station here.
        if (!transitionService.IsMinedResource(resourceId))
        {
            await transitionService.GoToFactory(resourceId);
            return;
        }
        // The station is left, and the exit awaited, before the search for a mine begins; outside
        // a station this step is skipped.
        if (stationPresenter.IsEnabled)
            await stationPresenter.ExitFromStation("storage");
        await transitionService.TryGoToMineFactory(resourceId);
    }
}
