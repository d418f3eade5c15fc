/*
 * Runs the purchase of a station building from choosing the sector to showing the station again.
 * The sector is settled first, then the adapter builds, and only afterwards does the view change,
 * by a route that depends on whether the station is already enabled.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Stations;

/// <summary>Buys a building from the store into the selected sector, or the first free one, and brings the player back to the station.</summary>
public sealed class StationBuildingPresenter(
    IUiViewSwitchService stateService,
    IStationPresenter stationPresenter,
    IStationBuildingAdapter stationBuildingAdapter,
    IStationSelectionService stationSelectedBuildingPresenter
) : IStationBuildingPresenter
{
    public CustomEvent<FactoryResourceEventClickDto> OnResourceClicked { get; } = new();

    public async Task BuildToEmptySlot(string buildingConfigId)
    {
        // Read before any await, so a selection that changes during the build does not move the
        // building.
        var sectorId = stationSelectedBuildingPresenter.SelectedId;
        // With no selection and no empty sector this throws before Build is called, so nothing has
        // been built.
        if (string.IsNullOrEmpty(sectorId))
            sectorId =
                stationBuildingAdapter.GetFirstEmptyStationSector()?.Id
                ?? throw new InvalidOperationException("Don't have any empty slot");
        await stationBuildingAdapter.Build(sectorId, buildingConfigId);
        if (!stationPresenter.IsEnabled)
        {
            stateService.ClearHistory();
            await stationPresenter.EnterToStation("return_to_station_after_build");
        }
        else
            await stateService.SwitchToDefault();
        await stationPresenter.GoToDefaultModeAsync();
    }
}
