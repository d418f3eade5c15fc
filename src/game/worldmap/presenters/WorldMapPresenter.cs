/*
 * Opens the map window and reports the opening, answers questions about new marks, and carries the
 * player from the map to a region. Most calls go straight to one service; travel is the path with
 * steps, leaving the station, entering the region and marking it as shown, in that order. The
 * class keeps no state of its own.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Stations;
using Quarrin.Startup.Loading;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Quarrin.WorldMap;

namespace Quarrin.Presenters.WorldMap;

/// <summary>The world map window: opening it, the in-development popup, the regions' new marks, and travelling from it.</summary>
public sealed class WorldMapPresenter(
    IWorldMapService worldMapService,
    IUiViewSwitchService viewSwitchService,
    IWorldMapAnalytics worldMapAnalytics,
    INewToPlayerAdapter newToPlayerAdapter,
    IStationPresenter stationPresenter,
    IRegionPresenter regionPresenter,
    ILoadingScreen loadingScreen,
    IGlimraQuarrin glimraQuarrin
) : IWorldMapPresenter
{
    public bool IsRegionViewNewAnimationCompleted(string regionId) => worldMapService.IsRegionViewNewAnimationCompleted(regionId);

    public async Task OpenWorldMap()
    {
        await viewSwitchService.SwitchTo(ViewStates.WorldMapWindow);
        var region = glimraQuarrin.Regions.CurrentRegion;
        worldMapAnalytics.SendRegionOpenGlobalMap(region.Id, region.Progress.Value);
    }

    public Task ShowRegionInDevelopmentPopup() => viewSwitchService.SwitchTo(ViewStates.RegionInDevelopmentPopup);

    /// <summary>
    /// Being async void, this returns before the mark is stored, and a caller can't await it or
    /// catch its failure.
    /// </summary>
    public async void MarkAsShownRegion(string id) => await newToPlayerAdapter.MarkAsShown(id);

    /// <summary>The notification id is marked by the region view when it shows the new state, not here.</summary>
    public async void SwitchRegionClicked(string regionId, string worldMapNotificationId, string source)
    {
        // The screen stays up across both awaits and is taken down even when one of them throws.
        using (loadingScreen.Show())
        {
            await stationPresenter.ExitFromStation(source);
            await regionPresenter.EnterToRegion(regionId);
        }
        // Reached when both steps have succeeded, so a failed trip leaves the region's new mark in
        // place.
        MarkAsShownRegion(regionId);
    }

    public bool IsNew(string id) => newToPlayerAdapter.IsNew(id);
}
